/*
 * Turns one state into the visibility of nine nodes. SetState derives every node from the new
 * state alone, so no trace of the previous look remains. The first look is applied in OnCreated,
 * from the state given at creation.
 */
using static Dodirov.Core.Templates.LevelBased.TaskBoosterSelectionState;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows the pieces of a booster's slot that belong to its state.</summary>
public sealed class TaskBoosterSelector : Component
{
    private TaskBoosterSelectionState _state;

    public required Node UnselectedBg { get; init; }
    public required Node SelectedBg { get; init; }
    public required Node BoosterImage { get; init; }
    public required Node LockImage { get; init; }
    public required Node UnselectedBadgeBg { get; init; }
    public required Node SelectedBadgeBg { get; init; }
    public required Node Counter { get; init; }
    public required Node Checkmark { get; init; }
    public required Node Plus { get; init; }

    public TaskBoosterSelectionState State
    {
        get => _state;
        // Only stores the value; the nodes follow in OnCreated, which must force the call because
        // the state would otherwise count as unchanged.
        init => _state = value;
    }

    public void SetState(TaskBoosterSelectionState state, bool isForced = false)
    {
        if (!Enum.IsDefined(state) || (state == _state && !isForced))
            return;

        _state = state;
        UnselectedBg.Active = state != Selected;
        SelectedBg.Active = Checkmark.Active = state == Selected;
        BoosterImage.Active = state != Locked;
        LockImage.Active = state == Locked;
        // NoCharge mixes both looks: unselected background, but selected badge, with the plus in
        // place of the counter.
        UnselectedBadgeBg.Active = Counter.Active = state is Unselected or Locked;
        SelectedBadgeBg.Active = state is Selected or NoCharge;
        Plus.Active = state == NoCharge;
    }

    protected override void OnCreated() => SetState(_state, isForced: true);
}
