/*
 * Converts note names in equal temperament, counted from A4 at 440 Hz.
 */
namespace Dodirov.SoundMaker;

/// <summary>Turns note names such as "Bb4" into hertz.</summary>
internal static class Pitch
{
    public static double Of(string note)
    {
        // The place of a letter in the string is its distance from C in semitones, the blanks
        // standing for the black keys. Bb4 gives 11 - 1 = 10, one above A, so about 466 Hz.
        var semitone = "C D EF G A B".IndexOf(note[0]) - (note[1] == 'b' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }

    public static double[] OfAll(string notes) => [.. notes.Split(' ').Select(Of)];
}
