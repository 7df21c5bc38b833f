/*
 * Builds two looping tracks from note names held in strings and tables. Each method sizes a Track
 * from its table of bars or chords, lays the melody over the whole length, then walks the table to
 * add the accompaniment, with row n starting at eighth n * 8. A melody needs eight marks for each
 * row, or it drifts from the harmony. InRoom comes last because it echoes only what is already
 * mixed in.
 */
using static Dodirov.SoundMaker.Instruments;

namespace Dodirov.SoundMaker;

/// <summary>The two music loops, written in eighth notes, eight to the bar.</summary>
internal static class Tunes
{
    private const int Rate = 22_050;

    /// <summary>A departure-lounge bossa nova: vibraphone over piano, bass and shaker, with bells joining the second half.</summary>
    public static Track MainTheme()
    {
        const double Eighth = 0.3;
        // Bar lines are dropped before the marks are counted, so a "." that opens a bar holds the
        // note before it: the first E5 lasts three steps, 0.9 s. The 128 marks match the 16 bars
        // below.
        const string Melody = """
            A4  . C5 .  F5 .  .   E5 | . . C5 .  A4 . .   -  | Bb4 . D5 .  F5 . .  A5 | .  . G5 . . .  -  -
            A4  . C5 .  F5 .  .   G5 | A5 . F5 . D5 . .   C5 | Bb4 . D5 .  F5 . D5 E5 | .  . .  . - C5 D5 E5
            F5  . .  A5 .  .  F5  D5 | E5 . .  G5 . . E5  C5 | E5  . .  G5 .  . C6 .  | A5 . .  . - F5 G5 A5
            Bb5 . .  A5 .  .  G5  F5 | G5 . .  F5 . . Db5 .  | C5  . F5 .  A5 . .  G5 | .  . .  . - -  E5 C5
            """;
        // A mark here lasts two eighths, so 32 marks started at eighth 64 cover exactly the last
        // eight bars.
        const string Descant = """
            D6 . . . | C6 . . . | - - E6 . | F6 . D6 . | D6 . . . | Db6 . . . | C6 . . . | - G6 E6 .
            """;
        Bar[] bars =
        [
            new("F2", "C3", "A3 C4 E4 G4"),
            new("A2", "E2", "G3 C4 E4"),
            new("Bb2", "F2", "A3 D4 F4"),
            new("C3", "G2", "Bb3 D4 E4 G4"),
            new("F2", "C3", "A3 C4 E4 G4"),
            new("D3", "A2", "A3 C4 F4"),
            new("G2", "D3", "Bb3 D4 F4"),
            new("C3", "G2", "Bb3 E4 G4"),
            new("Bb2", "F2", "A3 D4 F4"),
            new("Bb2", "G2", "G3 C4 E4"),
            new("A2", "E2", "G3 C4 E4"),
            new("D3", "A2", "A3 C4 F4"),
            new("G2", "D3", "Bb3 D4 F4"),
            new("Bb2", "F2", "G3 Db4 F4"),
            new("C3", "A2", "A3 C4 F4"),
            new("C3", "G2", "Bb3 D4 G4"),
        ];

        // 16 bars of 8 * 0.3 s make 38.4 s, or 846,720 samples in each channel.
        var track = new Track(bars.Length * 8 * Eighth, Rate, channels: 2, loops: true)
            .Play(Vibraphone, Melody, Eighth, level: 0.5, pan: 0.15)
            .Play(Bell, Descant, 2 * Eighth, at: 64 * Eighth, level: 0.1, pan: -0.55)
            .Play(Marimba, "G5 A5 C6", Eighth, at: 13 * Eighth, level: 0.16, pan: -0.5)
            .Play(Marimba, "E5 D5 C5", Eighth, at: 29 * Eighth, level: 0.18, pan: -0.5);

        foreach (var (index, bar) in bars.Index())
        {
            var start = index * 8 * Eighth;
            track
                .Play(Bass, $"{bar.Root} . . {bar.Root} {bar.Answer} . . {bar.Answer}", Eighth, start, level: 0.34)
                .Strum(Pad, bar.Chord, start, 8 * Eighth, level: index < 8 ? 0.025 : 0.045, pan: 0.4);

            // Two bars make one pattern, with chords on eighths 0, 3, 6, 10 and 13 of 16, so an
            // odd number of bars would break it where the loop restarts.
            int[] clave = index % 2 == 0 ? [0, 3, 6] : [2, 5];
            foreach (var beat in clave)
                track.Strum(Piano, bar.Chord, start + beat * Eighth, 1.5 * Eighth, level: 0.095, pan: -0.35);

            for (var beat = 0; beat < 8; beat++)
            {
                var shake = Air(5000 + 40 * beat, 6000, 0.08, attack: 0.018);
                // Add has no accent of its own, unlike Play, so the level here makes the off-beats
                // louder.
                track.Add(shake, start + beat * Eighth, level: beat % 2 == 0 ? 0.018 : 0.032, pan: 0.5);
            }
        }

        return track.InRoom(0.4);
    }

    /// <summary>A night-flight lullaby on the main theme's opening: bells over broken chords.</summary>
    public static Track CabinTheme()
    {
        const double Eighth = 0.48;
        const string Melody = """
            A5  . C6 . F6 . . E6 | . . C6 . A5 . . . | Bb5 . D6 . F6 . . D6 | C6 . . . G5 . . .
            A5  . D6 . F6 . . E6 | D6 . . . Bb5 . . . | Db6 . . . Bb5 . G5 . | G5 . . . . . - -
            """;
        string[] chords =
        [
            "F3 C4 A4",
            "A3 E4 C5",
            "Bb3 F4 D5",
            "C3 G3 E4",
            "D3 A3 F4",
            "G3 D4 Bb4",
            "Bb2 F3 Db4",
            "C3 G3 E4",
        ];

        var track = new Track(chords.Length * 8 * Eighth, Rate, loops: true).Play(Bell, Melody, Eighth, level: 0.26);
        foreach (var (index, chord) in chords.Index())
        {
            var start = index * 8 * Eighth;
            // The middle note turns the chord back down: F3 C4 A4 C4, played twice, fills the
            // eight steps. Four-note chords would give ten marks and run into the next bar.
            var middle = chord.Split(' ')[1];
            track
                .Play(Piano, $"{chord} {middle} {chord} {middle}", Eighth, start, level: 0.2)
                .Strum(Pad, chord, start, 8 * Eighth, level: 0.07);
        }

        return track.InRoom(0.55);
    }

    /// <summary>
    /// Root sounds on eighths 0 and 3 and Answer on 4 and 7, while pad and piano share Chord.
    /// </summary>
    private sealed record Bar(string Root, string Answer, string Chord);
}
