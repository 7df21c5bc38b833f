namespace Dodirov.Vedudarer.Game;

/// <summary>The undo record of the level being played.</summary>
public sealed class SessionProfile : ProfileSection
{
    private MergesConfig _mergesConfig = null!;

    /// <summary>The boards before the latest steps, oldest first.</summary>
    public List<RecordedGridData> RecordedStates { get; } = [];

    /// <summary>Whether the record held anything after the last <see cref="RecordAction"/>.</summary>
    public ReactiveProperty<bool> IsUndoEnabled { get; } = new();

    /// <param name="state">The board before the action.</param>
    public void RecordAction(MergesAction action, MergesState state)
    {
        switch (action)
        {
            case MergesAction.Recordable:
                RecordedStates.Add(new(state));
                while (RecordedStates.Count > Math.Max(0, _mergesConfig.RecordedStepsLimit))
                    RecordedStates.RemoveAt(0);
                break;
            case MergesAction.Braking:
                ClearData();
                break;
            case MergesAction.Undo when RecordedStates.Count > 0:
                RecordedStates.RemoveAt(RecordedStates.Count - 1);
                break;
        }

        IsUndoEnabled.Value = RecordedStates.Count > 0;
    }

    public void ClearData() => RecordedStates.Clear();

    private void Construct(MergesConfig mergesConfig) => _mergesConfig = mergesConfig;
}
