/*
 * Renders every sound, brings each to the loudness of its role, and writes it as a WAV file into
 * the given folder. Each track is measured, amplified in place, measured again and only then
 * written. The exit code is 2 for wrong arguments and 1 when a sound peaks too high.
 */
using Dodirov.SoundMaker;

// A leading dash is refused, so that an option such as --help does not become a folder.
if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/SoundMaker -- content/Sounds");
    return 2;
}

// Loudness in LUFS, by role: what is heard all the time stays well below what is heard once a level.
const double Music = -20;
const double Fanfare = -16;
const double Cue = -21;
const double Tap = -25;
const double Footfall = -28;
const double PeakCeiling = -1;

(string Name, Track Track, double Loudness)[] sounds =
[
    ("default-click", Effects.DefaultClick(), Tap),
    ("click", Effects.Click(), Tap),
    ("options", Effects.Options(), Tap),
    ("interface", Effects.Interface(), Cue),
    ("up-score", Effects.UpScore(), Cue),
    ("select", Effects.Select(), Cue),
    ("sit-down", Effects.SitDown(), Cue),
    ("steps", Effects.Steps(), Footfall),
    ("win", Effects.Win(), Fanfare),
    ("lose", Effects.Lose(), Fanfare),
    ("chest", Effects.Chest(), Fanfare),
    ("celebration", Effects.Celebration(), Fanfare),
    ("main-theme", Tunes.MainTheme(), Music),
    ("cabin-theme", Tunes.CabinTheme(), Music),
];

Directory.CreateDirectory(folder);
Console.WriteLine($"{"sound", -14} {"seconds", 8} {"peak dB", 8} {"LUFS", 8}");
foreach (var (name, track, loudness) in sounds)
{
    // Both figures are in decibels, so their difference is the gain: a tap measured at -18 is
    // turned down by 7 to reach -25.
    track.Amplify(loudness - Meter.Loudness(track));
    var peak = Meter.Peak(track);
    Console.WriteLine($"{name, -14} {track.Seconds, 8:F2} {peak, 8:F1} {Meter.Loudness(track), 8:F1}");
    // The gain may have pushed the peak up, so it is checked afterwards. The run stops here, with
    // the sounds earlier in the list already written.
    if (peak > PeakCeiling)
    {
        Console.Error.WriteLine($"{name} peaks above {PeakCeiling} dB at its loudness and was not written.");
        return 1;
    }

    WavFile.Write(Path.Combine(folder, name + ".wav"), track);
}

return 0;
