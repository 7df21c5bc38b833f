using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Limits what Facebook's advert network does with the player's data. It exists only on Android.</summary>
public static class AudienceNetwork
{
    public static void SetDataProcessingOptions(string[] options) => CallSettings([options]);

    public static void SetDataProcessingOptions(string[] options, int country, int state) =>
        CallSettings([options, country, state]);

    private static void CallSettings(object?[] arguments)
    {
        if (Application.Platform != PlatformKind.Android)
            return;

        using var settings = Java.GetClass("com.facebook.ads.AdSettings");
        settings.Call("setDataProcessingOptions", arguments);
    }
}
