namespace Dodirov.Core;

/// <summary>A module's way to say that it is over, and what the loading screen after it should show.</summary>
public abstract class ModuleToken
{
    private readonly Completion _finished = new();

    /// <summary>The tag of the hint for the loading screen that follows.</summary>
    public string? NextHint { get; set; }

    /// <summary>Asks for the plain form of the loading screen that follows.</summary>
    public bool ForceShowLoading { get; set; }

    public Task WaitForResult() => _finished.Task;

    /// <summary>The first call ends the module; later ones still overwrite the values.</summary>
    public void Finish(string? nextHint = null, bool forceShowLoading = false)
    {
        (NextHint, ForceShowLoading) = (nextHint, forceShowLoading);
        _finished.TrySetResult();
    }
}
