/*
 * Feeds each sample to six echo loops, averages them, and passes the sum through three all-pass
 * stages in turn. All state is in the queues and _damped, so a room must get the samples of one
 * signal in order.
 */
namespace Dodirov.SoundMaker;

/// <summary>Reverberation: damped echoes side by side, smeared by all-pass stages.</summary>
internal sealed class Room(int rate, double size)
{
    private const double Feedback = 0.8;
    private const double Brightness = 0.55;

    /// <summary>
    /// The queues start full of zeros and keep their length, since each sample takes one out and
    /// puts one in. The uneven lengths keep the echoes from falling together.
    /// </summary>
    private readonly Queue<double>[] _echoes = Delays(rate * size, 0.0297, 0.0331, 0.0371, 0.0411, 0.0437, 0.0479);
    private readonly Queue<double>[] _smears = Delays(rate * size, 0.0126, 0.0077, 0.0051);
    private readonly double[] _damped = new double[6];

    /// <summary>Takes the next sample and gives the room's answer, without the direct sound.</summary>
    public double Echo(double input)
    {
        var output = 0.0;
        for (var i = 0; i < _echoes.Length; i++)
        {
            // The damping sits inside the loop, so an echo loses more treble on each round.
            // Feedback must stay below 1 for it to die away.
            _damped[i] += (_echoes[i].Dequeue() - _damped[i]) * Brightness;
            _echoes[i].Enqueue(input + _damped[i] * Feedback);
            output += _damped[i] / _echoes.Length;
        }

        foreach (var smear in _smears)
        {
            var delayed = smear.Dequeue();
            var fed = output + 0.5 * delayed;
            smear.Enqueue(fed);
            // With the same 0.5 in both lines, the stage spreads the sound in time but leaves the
            // level of every frequency as it was.
            output = delayed - 0.5 * fed;
        }

        return output;
    }

    private static Queue<double>[] Delays(double rate, params double[] seconds) =>
        [.. seconds.Select(length => new Queue<double>(new double[(int)(length * rate)]))];
}
