namespace Dodirov.SoundMaker;

/// <summary>One note or noise: its level at each moment of its length, asked for in order.</summary>
internal sealed record Voice(double Seconds, Func<double, double> Wave)
{
    /// <summary>Eases in and out, so that neither end clicks.</summary>
    public Voice Shaped(double attack, double release) =>
        this with
        {
            Wave = t => Wave(t) * Ramp(t / attack) * Ramp((Seconds - t) / release),
        };

    public static double Ramp(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
