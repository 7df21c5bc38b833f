/*
 * Holds the state of one booster's slot and passes it on at each change, first to the look through
 * EmitState, then to listeners with the booster's id. Setup has to come first, because it supplies
 * that id and the starting state. From then on a press runs Toggle, which ends in the same
 * SetState.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The slot of a booster, which each press chooses or gives back, unless it is locked.</summary>
public sealed class BoostContainer : CountedIcon
{
    private BoostContainerState _state;
    private string _id = "";

    public event Action<string, BoostContainerState>? OnStateChanged;

    public required Button Button { get; init; }

    /// <summary>Tells the slot's look of every state.</summary>
    public Action<BoostContainerState>? EmitState { get; init; }

    public async Task Setup(AssetReference? icon, string id, int count, bool isLock)
    {
        _id = id;
        Button.Interactable = !isLock;
        await Show(icon, count);
        SetState(isLock ? BoostContainerState.Lock : BoostContainerState.Unselected);
    }

    protected override void OnCreated() => Button.Clicked.Subscribe(_ => Toggle()).DisposeWith(this);

    /// <summary>
    /// Lock falls to the last arm and stays Lock, so only another Setup can lift it.
    /// </summary>
    private void Toggle() =>
        SetState(
            _state switch
            {
                BoostContainerState.Selected => BoostContainerState.Unselected,
                BoostContainerState.Unselected => BoostContainerState.Selected,
                _ => _state,
            }
        );

    private void SetState(BoostContainerState state)
    {
        _state = state;
        EmitState?.Invoke(state);
        OnStateChanged?.Invoke(_id, state);
    }
}
