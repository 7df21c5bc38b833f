/*
 * Turns the state at launch into text parameters, all added in the constructor. Switches become on
 * or off, and free storage is reduced to a coarse band by FreeMemoryToString.
 */
using System.ComponentModel;
using System.Globalization;

namespace Dodirov.Core;

/// <summary>The services have loaded and play begins.</summary>
[AnalyticsEvent("app_launch")]
public sealed class AppLaunchEvent : AnalyticsEvent
{
    public const string TypeParam = "type";
    public const string MusicParam = "music";
    public const string SoundParam = "sound";
    public const string InternetParam = "internet";
    public const string VibroParam = "vibro";
    public const string FreeMemoryParam = "free_memory";
    public const string LoadTimeParam = "load_time";

    public const string EnabledValue = "on";
    public const string DisabledValue = "off";

    /// <summary>
    /// 1024 * 1024 bytes divided by 1,000,000.
    /// </summary>
    private const double MegabytesInMebibyte = 1.048576;

    /// <param name="freeMemory">The free storage in mebibytes.</param>
    /// <param name="loadTime">The seconds since the process started.</param>
    public AppLaunchEvent(
        Type type,
        AudioState musicEnabled,
        AudioState soundEnabled,
        bool vibroEnabled,
        bool internetReachable,
        long freeMemory,
        float loadTime
    )
    {
        AddParam(TypeParam, type.ToDescription());
        // Only Enabled counts as on; any other audio state is sent as off.
        AddParam(MusicParam, Switch(musicEnabled == AudioState.Enabled));
        AddParam(SoundParam, Switch(soundEnabled == AudioState.Enabled));
        AddParam(InternetParam, Switch(internetReachable));
        AddParam(VibroParam, Switch(vibroEnabled));
        AddParam(FreeMemoryParam, FreeMemoryToString(freeMemory));
        AddParam(LoadTimeParam, loadTime.ToString(CultureInfo.InvariantCulture));
    }

    public enum Type
    {
        [Description("cold")]
        Cold,
    }

    /// <summary>
    /// The cast cuts off the fraction: 95 MiB is 99.6 MB and gives 99.
    /// </summary>
    public static long FromMibToMb(long freeMemory) => (long)(freeMemory * MegabytesInMebibyte);

    /// <summary>
    /// Each label is the exclusive upper bound of its band in megabytes, after conversion. So 95
    /// MiB gives 99 and "100", 96 MiB gives 100 and "250", and 477 MiB gives 500 and "many".
    /// </summary>
    public static string FreeMemoryToString(long freeMemory) =>
        FromMibToMb(freeMemory) switch
        {
            < 100 => "100",
            < 250 => "250",
            < 500 => "500",
            _ => "many",
        };

    private static string Switch(bool isOn) => isOn ? EnabledValue : DisabledValue;
}
