namespace Dodirov.Core;

/// <summary>Tells tablets from phones by their screens.</summary>
public static class DeviceTypeChecker
{
    private const float LargestPhoneDiagonal = 6.5f;
    private const float TallPhoneRatio = 2;

    public static float DeviceDiagonalSizeInInches() => Screen.Size.Length() / Screen.Dpi;

    /// <summary>The longer side divided by the shorter.</summary>
    public static float GetAspectRatio() =>
        (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    public static bool IsTablet() =>
        DeviceDiagonalSizeInInches() > LargestPhoneDiagonal && GetAspectRatio() < TallPhoneRatio;
}
