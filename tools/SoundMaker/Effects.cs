/*
 * Builds each effect as a new Track by layering voices from Instruments: glides for knocks and
 * bubbles, air for rushes, and played or strummed notes for the pitched part. Every call gives a
 * fresh track, so the caller may change its volume without touching another. The times are in
 * seconds and are tuned to each other within an effect, so changing a step usually means moving
 * the layers that start after it.
 */
using static Dodirov.SoundMaker.Instruments;

namespace Dodirov.SoundMaker;

/// <summary>The sound effects. The pitched ones are in the music's key, F major, so that they never clash with it.</summary>
internal static class Effects
{
    /// <summary>Kept short: some flows wait for its end before they act on the button.</summary>
    public static Track DefaultClick() =>
        new Track(0.08).Add(Glide(520, 900, 0.07)).Add(Glide(1750, 1400, 0.025), level: 0.2);

    /// <summary>
    /// The quiet upper glide lasts only 0.02 seconds and gives the longer falling one a sharp
    /// front.
    /// </summary>
    public static Track Click() => new Track(0.09).Add(Glide(880, 620, 0.08)).Add(Glide(2100, 1900, 0.02), level: 0.25);

    /// <summary>
    /// Two separate blips: the first ends at 0.05 and the second runs from 0.06 to 0.13, just
    /// inside the track.
    /// </summary>
    public static Track Options() =>
        new Track(0.14).Add(Glide(660, 700, 0.05), level: 0.8).Add(Glide(980, 1050, 0.07), at: 0.06);

    /// <summary>
    /// The rush of air is loudest at 0.1, between the two notes at 0.05 and 0.12.
    /// </summary>
    public static Track Interface() =>
        new Track(0.45)
            .Add(Air(500, 2200, 0.2, attack: 0.1), level: 0.3)
            .Play(Marimba, "F5 C6", step: 0.07, at: 0.05)
            .InRoom(0.25);

    public static Track UpScore() => new Track(0.4).Play(Bell, "C6 F6", step: 0.05).InRoom(0.2);

    /// <summary>
    /// The note enters at 0.045, while the glide is still rising, so the two are heard as one
    /// sound.
    /// </summary>
    public static Track Select() =>
        new Track(0.26).Add(Glide(350, 800, 0.1)).Play(Marimba, "A5", step: 0.02, at: 0.045, level: 0.55).InRoom(0.15);

    /// <summary>
    /// The falling glide is the thump and the falling noise the cushion. The two soft notes come at
    /// 0.05 and 0.12, before either has ended.
    /// </summary>
    public static Track SitDown() =>
        new Track(0.42)
            .Add(Glide(260, 100, 0.16))
            .Add(Air(900, 300, 0.16, attack: 0.015), level: 0.4)
            .Play(Marimba, "C5 F5", step: 0.07, at: 0.05, level: 0.4)
            .InRoom(0.15);

    public static Track Steps()
    {
        const double Stride = 0.16;
        double[] feet = [300, 250, 315, 240, 290, 260];
        // Six steps of 0.16 make a loop of 0.96 seconds. The last step starts at 0.8 and its glide
        // is over by 0.87, so nothing is cut off where the loop joins.
        var track = new Track(feet.Length * Stride, loops: true);
        foreach (var (step, hertz) in feet.Index())
        {
            // Each foot is a thump that falls to 55 percent of its pitch, 300 to 165 Hz for the
            // first, with a short scuff on top. Air seeds its noise from its first frequency, so
            // the differing feet also get differing scuffs.
            track
                .Add(Glide(hertz, hertz * 0.55, 0.07), step * Stride)
                .Add(Air(hertz * 5, hertz * 3, 0.05, attack: 0.006), step * Stride, level: 0.3);
        }

        return track;
    }

    /// <summary>
    /// The second horn follows the first in the same rhythm, a third or a fourth lower. The last
    /// horn note is in slot 6, at 6 × 0.11 = 0.66, which is where the piano chord enters. A new
    /// step needs a new time for the chord.
    /// </summary>
    public static Track Win() =>
        new Track(2.3)
            .Play(Horn, "C5 F5 A5 C6 . A5 C6 . . . . . .", step: 0.11, level: 0.55)
            .Play(Horn, "A4 C5 F5 A5 . F5 A5 . . . . . .", step: 0.11, level: 0.35)
            .Play(Bass, "F3 . . C3 . . F2 . . . . . .", step: 0.11, level: 0.5)
            .Strum(Piano, "F4 A4 C5 F5", at: 0.66, held: 1.2, level: 0.18)
            .Play(Bell, "F6 A6 C7 F7 . . .", step: 0.07, at: 0.72, level: 0.2)
            .InRoom(0.4);

    /// <summary>
    /// The second chord enters at 0.66 with the fourth note of the tune, 3 × 0.22. Its Db lies
    /// outside F major and darkens the ending.
    /// </summary>
    public static Track Lose() =>
        new Track(2.0)
            .Play(Vibraphone, "C5 Bb4 A4 G4 . . .", step: 0.22)
            .Strum(Piano, "F3 A3 D4", at: 0, held: 0.55, level: 0.25)
            .Strum(Piano, "Bb2 F3 Db4", at: 0.66, held: 1.1, level: 0.3)
            .InRoom(0.35);

    /// <summary>
    /// The run of eight notes starts at 0.1 and its last note at 0.45, so the chord at 0.52 lands
    /// about where a ninth would. The air swells until 0.3 to lead into it.
    /// </summary>
    public static Track Chest() =>
        new Track(1.6)
            .Add(Glide(240, 120, 0.1))
            .Add(Air(400, 3500, 0.45, attack: 0.3), level: 0.2)
            .Play(Bell, "F5 G5 A5 C6 D6 F6 G6 A6", step: 0.05, at: 0.1, level: 0.4)
            .Strum(Bell, "F5 C6 A6 C7", at: 0.52, held: 0.8, level: 0.3)
            .InRoom(0.45);

    /// <summary>The cabin chime, then the engines swell under a rising run.</summary>
    public static Track Celebration() =>
        new Track(3.8)
            .Play(Bell, "C6 . A5 . .", step: 0.16, level: 0.7)
            .Add(Air(140, 1300, 3.3, attack: 1.6), at: 0.4, level: 0.75)
            .Play(Marimba, "F4 A4 C5 F5 G4 C5 E5 G5 A4 C5 F5 A5", step: 0.085, at: 0.75, level: 0.45)
            .Strum(Pad, "F3 C4 A4", at: 0.9, held: 2, level: 0.18)
            .Strum(Vibraphone, "F5 A5 C6", at: 1.78, held: 1.4, level: 0.3)
            .Play(Bell, "F6 C7 A6 F7 . .", step: 0.12, at: 1.9, level: 0.14)
            .InRoom(0.4);
}
