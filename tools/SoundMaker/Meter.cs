namespace Dodirov.SoundMaker;

/// <summary>Measures how high a track peaks and how loud it seems.</summary>
internal static class Meter
{
    private const double WindowSeconds = 0.4;

    /// <summary>The highest sample, in decibels below full scale.</summary>
    public static double Peak(Track track) => 20 * Math.Log10(track.Channels.Max(samples => samples.Max(Math.Abs)));

    /// <summary>The loudest 400 ms in LUFS, as heard from two speakers: a mono track sounds from both.</summary>
    public static double Loudness(Track track)
    {
        var power = new double[track.Length];
        foreach (var samples in track.Channels)
        {
            foreach (var (i, sample) in Weighted(samples, track.Rate).Index())
                power[i] += sample * sample * 2 / track.Channels.Length;
        }

        var window = (int)(WindowSeconds * track.Rate);
        double sum = 0,
            loudest = 0;
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i < window ? 0 : power[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return -0.691 + 10 * Math.Log10(loudest / window);
    }

    // K-weighting: the ear hears treble 4 dB louder and the lowest bass hardly at all.
    private static IEnumerable<double> Weighted(double[] samples, int rate)
    {
        var shelved = Filter(samples, rate, hertz: 1682, quality: 0.7072, low: 1, band: 1.2587, high: 1.5849);
        return Filter(shelved, rate, hertz: 38.1, quality: 0.5003, low: 0, band: 0, high: 1);
    }

    private static IEnumerable<double> Filter(
        IEnumerable<double> samples,
        int rate,
        double hertz,
        double quality,
        double low,
        double band,
        double high
    )
    {
        var k = Math.Tan(Math.PI * hertz / rate);
        double x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        foreach (var x in samples)
        {
            var fed = high * (x - 2 * x1 + x2) + band * k / quality * (x - x2) + low * k * k * (x + 2 * x1 + x2);
            var y = (fed - 2 * (k * k - 1) * y1 - (1 - k / quality + k * k) * y2) / (1 + k / quality + k * k);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            yield return y;
        }
    }
}
