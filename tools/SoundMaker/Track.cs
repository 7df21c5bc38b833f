namespace Dodirov.SoundMaker;

/// <summary>A recording that voices are mixed into. In a loop, what rings past the end sounds at the start.</summary>
internal sealed class Track(double seconds, int rate = 32_000, int channels = 1, bool loops = false)
{
    public double Seconds => seconds;
    public int Rate => rate;
    public double[][] Channels { get; } =
    [.. Enumerable.Range(0, channels).Select(_ => new double[(int)Math.Round(seconds * rate)])];
    public int Length => Channels[0].Length;

    /// <summary>Mixes a voice in; pan runs from -1 (left) to 1 (right).</summary>
    public Track Add(Voice voice, double at = 0, double level = 1, double pan = 0)
    {
        var start = (int)Math.Round(at * rate);
        for (var i = 0; i < voice.Seconds * rate && (loops || start + i < Length); i++)
        {
            var sample = voice.Wave((double)i / rate) * level;
            for (var channel = 0; channel < Channels.Length; channel++)
                Channels[channel][(start + i) % Length] += sample * Math.Sqrt(channel == 0 ? 1 - pan : 1 + pan);
        }

        return this;
    }

    /// <summary>Plays a line of equal steps: a note name starts a note, "." holds it, "-" rests and "|" is a bar line.</summary>
    public Track Play(Instrument instrument, string line, double step, double at = 0, double level = 1, double pan = 0)
    {
        var marks = line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < marks.Length; i++)
        {
            if (marks[i] is "." or "-")
                continue;

            var steps = 1 + marks.Skip(i + 1).TakeWhile(mark => mark == ".").Count();
            var accent = i % 2 == 0 || steps > 1 ? 1 : 0.82;
            Add(instrument(Pitch.Of(marks[i]), steps * step), at + i * step, level * accent, pan);
        }

        return this;
    }

    /// <summary>Plays a chord, rolled a little from its lowest note as a hand would.</summary>
    public Track Strum(Instrument instrument, string notes, double at, double held, double level, double pan = 0)
    {
        foreach (var (index, hertz) in Pitch.OfAll(notes).Index())
            Add(instrument(hertz, held), at + index * 0.009, level, pan);
        return this;
    }

    /// <summary>Adds a room's echo and, unless the track loops, lets its end die away.</summary>
    public Track InRoom(double wet)
    {
        foreach (var (index, samples) in Channels.Index())
        {
            var room = new Room(rate, size: 1 + index * 0.023);

            // A loop starts in a room that still rings with its end.
            if (loops)
                Array.ForEach(samples, sample => room.Echo(sample));

            for (var i = 0; i < Length; i++)
            {
                var fade = loops ? 1 : Voice.Ramp((Length - 1 - i) / (0.25 * Length));
                samples[i] = (samples[i] + wet * room.Echo(samples[i])) * fade;
            }
        }

        return this;
    }

    public void Amplify(double decibels)
    {
        var gain = Math.Pow(10, decibels / 20);
        foreach (var samples in Channels)
        {
            for (var i = 0; i < Length; i++)
                samples[i] *= gain;
        }
    }
}
