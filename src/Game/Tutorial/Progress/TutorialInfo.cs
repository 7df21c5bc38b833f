namespace Dodirov.Vedudarer.Game;

/// <summary>The saved state of one tutorial.</summary>
public sealed class TutorialInfo(TutorialType type, List<TutorialType>? requestedTypes = null)
{
    public TutorialType Type { get; } = type;

    /// <summary>The tutorials that must be completed before this one starts.</summary>
    public List<TutorialType> RequestedTypes { get; } = requestedTypes ?? [];

    public bool Completed { get; set; }

    /// <summary>The id of the last top-level step that began.</summary>
    public string CurrentPart { get; set; } = "";

    /// <summary>The board when the tutorial was first applied.</summary>
    public MergesState? InitialState { get; set; }

    /// <summary>The board just before the last top-level step began.</summary>
    public MergesState? CurrentState { get; set; }

    /// <summary>Begun and not ended.</summary>
    public bool IsActive => !Completed && CurrentPart != "";

    public void SetDefaultValues() => (CurrentPart, InitialState, CurrentState, Completed) = ("", null, null, false);
}
