namespace Dodirov.Core;

/// <summary>The campaign that greets the player before the first module of a run begins.</summary>
public interface ISessionStartCampaign
{
    /// <summary>True from the first request on.</summary>
    bool SessionStarted { get; }

    Task RequestSessionStartCampaign();
}
