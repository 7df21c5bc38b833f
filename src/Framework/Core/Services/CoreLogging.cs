namespace Dodirov.Core;

/// <summary>Decides whether the framework writes more than its errors to the log.</summary>
internal static class CoreLogging
{
#if ENABLE_CORE_LOGGING
    public static bool IsSwitchedOn => true;
#else
    public static bool IsSwitchedOn => false;
#endif

    public static bool IsAvailable => IsSwitchedOn || Application.IsEditor;
}
