namespace Dodirov.Outside;

/// <summary>The platform's list of apps to share something with.</summary>
public interface IShareSheet
{
    /// <returns>The target is the app that the player chose, as "package/activity" where the platform has those.</returns>
    Task<(ShareResult Result, string Target)> Share(ShareRequest request);
}
