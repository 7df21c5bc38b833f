namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Switches between named looks.</summary>
public sealed class StateableItem : Component
{
    public required IReadOnlyList<StateableElement> States { get; init; }

    public bool InitialStateOnCreate { get; init; }

    public int InitialStateIndex { get; init; }

    /// <summary>A position outside the list changes nothing.</summary>
    public void SetState(int index)
    {
        if (States.ElementAtOrDefault(index) is { } state)
            SetState(state.Id);
    }

    /// <summary>Deactivates every state of another id, and then activates the last one of this id.</summary>
    public void SetState(string id)
    {
        foreach (var other in States.Where(state => state.Id != id))
            other.Deactivation?.Invoke();
        States.LastOrDefault(state => state.Id == id)?.Activation?.Invoke();
    }

    protected override void OnCreated()
    {
        if (InitialStateOnCreate)
            SetState(InitialStateIndex);
    }
}
