namespace Dodirov.Core;

/// <summary>Binds the framework's kinds of object, so that each kind resolves as one list in binding order.</summary>
public static partial class CoreExtensions
{
    public static void BindService<T>(this Container container)
        where T : Service => container.BindWithParents<T, Service>();

    public static void BindProfileSection<T>(this Container container)
        where T : ProfileSection => container.BindWithParents<T, ProfileSection>();

    public static void BindConfigSection<T>(this Container container)
        where T : ConfigSection => container.BindWithParents<T, ConfigSection>();

    /// <summary>True once it has succeeded, failed or been cancelled.</summary>
    public static bool IsCompleted<T>(this Completion<T> task) => !task.IsPending;

    public static bool InProgress<T>(this Completion<T> task) => task.IsPending;
}
