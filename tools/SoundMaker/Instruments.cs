/*
 * Describes each instrument as a Voice: a length and a function from time to sample value, shaped
 * by a fade at both ends. The struck ones add up decaying sine waves in Struck, the piano and horn
 * bend the phase of one sine with another, and Glide and Air slide between two frequencies. Most
 * waves depend on the time alone, but Air keeps filter state between calls.
 */
namespace Dodirov.SoundMaker;

/// <summary>A pitched sound, given its frequency and how long it is held.</summary>
internal delegate Voice Instrument(double hertz, double seconds);

/// <summary>The band: every sound of the game is played on these.</summary>
internal static class Instruments
{
    // Overtones above this would fold back into the music's sample rate.
    private const double HighestOvertone = 10_000;

    /// <summary>
    /// Each overtone is a multiple of the pitch, a level and a rate of decay. High ones die first,
    /// as on a real bar: at rate 22 one falls to about a third in 45 ms. The extra 0.2 seconds let
    /// the note ring past its held time.
    /// </summary>
    public static Voice Marimba(double hertz, double seconds) =>
        Struck(hertz, seconds + 0.2, (1, 1, 6), (4, 0.3, 22), (9.9, 0.06, 60));

    public static Voice Vibraphone(double hertz, double seconds)
    {
        var bar = Struck(hertz, seconds + 0.3, (1, 1, 1.9), (2, 0.1, 3), (4, 0.17, 8), (10, 0.02, 30));
        // A tremolo of five beats a second, between 0.76 and 1 times the level. The new wave calls
        // the one of the unchanged bar, so it does not call itself.
        return bar with { Wave = t => bar.Wave(t) * (0.88 + 0.12 * Math.Cos(Math.Tau * 5 * t)) };
    }

    public static Voice Bell(double hertz, double seconds) =>
        Struck(hertz, seconds + 0.3, (1, 1, 3.5), (2, 0.25, 5), (3, 0.1, 9), (5.4, 0.05, 18));

    /// <summary>
    /// Shaped once more on top of the fade from Struck, for a softer start.
    /// </summary>
    public static Voice Bass(double hertz, double seconds) =>
        Struck(hertz, seconds, (1, 1, 1.8), (2, 0.55, 3), (3, 0.22, 5), (4, 0.08, 8)).Shaped(0.012, 0.06);

    /// <summary>
    /// The phase is bent by a sine of the same pitch, which adds only whole overtones. The bend
    /// sinks from 1.35 towards 0.35, so the tone is bright when struck and mellows as it rings.
    /// </summary>
    public static Voice Piano(double hertz, double seconds) =>
        new Voice(
            seconds + 0.12,
            t => Math.Sin(Math.Tau * hertz * t + (0.35 + Decay(t, 5)) * Sine(hertz, t)) * Decay(t, 1.7)
        ).Shaped(0.008, 0.16);

    /// <summary>
    /// The second sine is 0.4 percent sharp and beats slowly against the first, about once a second
    /// at 220 Hz. This keeps a long chord alive.
    /// </summary>
    public static Voice Pad(double hertz, double seconds) =>
        new Voice(
            seconds + 0.7,
            t => 0.6 * Sine(hertz, t) + 0.25 * Sine(hertz * 1.004, t) + 0.14 * Sine(hertz * 1.997, t)
        ).Shaped(0.6, 0.9);

    public static Voice Horn(double hertz, double seconds) =>
        new Voice(
            seconds + 0.05,
            t =>
            {
                // The vibrato is added to the phase, so it sways the pitch by about 5 Hz either
                // way (0.9 × 5.5) whatever the note, and never drifts off it.
                var phase = Math.Tau * hertz * t + 0.9 * Voice.Ramp(t / 0.5) * Sine(5.5, t);
                return Math.Sin(phase + (0.9 + 0.5 * Decay(t, 8)) * Math.Sin(phase)) * Decay(t, 0.9);
            }
        ).Shaped(0.025, 0.1);

    /// <summary>A tone that slides as it dies away: a bubble upwards, a thump downwards.</summary>
    public static Voice Glide(double from, double to, double seconds)
    {
        // The pitch grows by equal ratios, and the sine below needs the sum of it over time, hence
        // the division by growth. Both frequencies must be positive and must differ, or growth is
        // zero or undefined. From 520 to 900 in 0.07 seconds it is about 7.8.
        var growth = Math.Log(to / from) / seconds;
        return new Voice(
            seconds,
            t => Math.Sin(Math.Tau * from * (Math.Exp(growth * t) - 1) / growth) * Decay(t, 3 / seconds)
        ).Shaped(0.004, seconds / 3);
    }

    /// <summary>Noise in a band that moves between two frequencies.</summary>
    public static Voice Air(double from, double to, double seconds, double attack)
    {
        // A fixed seed gives the same noise on every run.
        var random = new Random((int)from);
        // These live on between calls of the wave, so each voice must be played once, with t
        // rising from zero.
        double last = 0,
            upper = 0,
            smooth = 0,
            lower = 0;
        return new Voice(
            seconds,
            t =>
            {
                // The angle the moving centre frequency turns through since the last sample.
                // Taking it from the time step makes the filters independent of the sample rate.
                var turn = Math.Tau * from * Math.Pow(to / from, t / seconds) * (t - last);
                last = t;
                upper += (random.NextDouble() * 2 - 1 - upper) * (1 - Math.Exp(-turn * 1.5));
                smooth += (upper - smooth) * (1 - Math.Exp(-turn * 1.5));
                lower += (smooth - lower) * (1 - Math.Exp(-turn / 1.5));
                // Two passes smooth off what lies above 1.5 times the centre. Taking away a slower
                // average removes what lies below the centre divided by 1.5, which leaves a band.
                return 4 * (smooth - lower);
            }
        ).Shaped(attack, seconds - attack);
    }

    private static Voice Struck(
        double hertz,
        double seconds,
        params (double Ratio, double Level, double Decay)[] overtones
    )
    {
        // On a bell at F7, about 2794 Hz, the overtone at 3 stays with 8382 Hz and the one at 5.4
        // goes with about 15,090.
        var audible = overtones.Where(overtone => overtone.Ratio * hertz < HighestOvertone).ToArray();
        return new Voice(
            seconds,
            t => audible.Sum(overtone => overtone.Level * Sine(hertz * overtone.Ratio, t) * Decay(t, overtone.Decay))
        ).Shaped(0.005, Math.Min(0.25, seconds / 2));
    }

    private static double Sine(double hertz, double t) => Math.Sin(Math.Tau * hertz * t);

    private static double Decay(double t, double rate) => Math.Exp(-rate * t);
}
