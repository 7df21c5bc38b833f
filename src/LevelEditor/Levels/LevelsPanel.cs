using Dodirov.Utilities;

namespace LevelEditor.Scripts;

/// <summary>The list of the levels under edit. It is never empty, and one of them is always selected and on the board.</summary>
public sealed class LevelsPanel : Component, IInitializable
{
    private readonly List<LevelButton> _levelButtons = [];
    private readonly Subject<LevelButton> _onLevelSelect = new();
    private Container _container = null!;
    private SizeFitter? _contentFitter;

    public required Button AddLevelButton { get; init; }

    public required Button ChangeLevelPositionButton { get; init; }

    public required InputField ChangeLevelPositionInputField { get; init; }

    /// <summary>Holds the entries and nothing else, so that an entry's place among its siblings is its place in the list.</summary>
    public required Node LevelsRoot { get; init; }

    public required NodeTemplate<LevelButton> LevelButtonTemplate { get; init; }

    /// <summary>Entries show their contents only between this and <see cref="BottomAnchor"/>.</summary>
    public required Node TopAnchor { get; init; }

    public required Node BottomAnchor { get; init; }

    /// <summary>Also emits when the selected entry is chosen again.</summary>
    public Observable<LevelButton> LevelSelect => _onLevelSelect;

    public LevelButton? CurrentLevelButton { get; private set; }

    public IReadOnlyList<LevelButton> LevelButtons => _levelButtons;

    public void Construct(Container container) => _container = container;

    public void Initialize()
    {
        AddLevelButton.Clicked.Subscribe(_ => AddLevel());
        ChangeLevelPositionButton.Clicked.Subscribe(_ => ChangeLevelPosition());
        _contentFitter = LevelsRoot.Get<SizeFitter>();
        AddLevel();
    }

    /// <summary>Replaces all entries and selects the first. Given no levels, the list starts anew with a blank one.</summary>
    public void GenerateLevelButtons(IEnumerable<LevelData> levels)
    {
        while (_levelButtons is [.., var last])
            DestroyLevelButton(last);
        CurrentLevelButton = null;

        foreach (var level in levels.DefaultIfEmpty(GridUtils.GetDefaultLevelData()))
            InstantiateLevelButton(level);
        _levelButtons[0].OnClickLevel();
    }

    /// <summary>Has the list measure its entries again on the next frame, once those that came or went have settled.</summary>
    public void RecalculateContainer() => RefitNextFrame().Forget();

    private void AddLevel() => InstantiateLevelButton(GridUtils.GetDefaultLevelData()).OnClickLevel();

    private LevelButton InstantiateLevelButton(LevelData level)
    {
        var entry = _container.Instantiate(LevelButtonTemplate, LevelsRoot);
        _levelButtons.Add(entry);
        entry.InitializeLevelButton(level, _levelButtons.Count);
        entry.LevelButtonClick.Subscribe(OnLevelSelect);
        entry.LevelButtonUp.Subscribe(_ => SwapWithNeighbour(entry, 1));
        entry.LevelButtonDown.Subscribe(_ => SwapWithNeighbour(entry, -1));
        entry.LevelButtonCopy.Subscribe(OnLevelCopy);
        entry.LevelButtonDelete.Subscribe(OnLevelDelete);
        return entry;
    }

    private void DestroyLevelButton(LevelButton entry)
    {
        _levelButtons.Remove(entry);
        entry.Node.Destroy();
    }

    private void OnLevelSelect(LevelButton entry)
    {
        if (CurrentLevelButton != entry)
            CurrentLevelButton?.ResetButton();
        CurrentLevelButton = entry;
        _onLevelSelect.OnNext(entry);
        LevelsRoot.GetInParents<ScrollView>()?.Reveal(entry.RectNode);
        RecalculateContainer();
    }

    private void OnLevelCopy(LevelButton entry)
    {
        InstantiateLevelButton(entry.LevelData.DeepClone());
        RecalculateContainer();
    }

    /// <summary>The two ends of the list are neighbours too.</summary>
    private void SwapWithNeighbour(LevelButton entry, int step)
    {
        var index = _levelButtons.IndexOf(entry);
        _levelButtons.SwapElements(index, (index + step + _levelButtons.Count) % _levelButtons.Count);
        ShowOrder();
    }

    private void OnLevelDelete(LevelButton entry)
    {
        if (entry == CurrentLevelButton)
            return;

        DestroyLevelButton(entry);
        ShowOrder();
        RecalculateContainer();
    }

    private void ChangeLevelPosition()
    {
        var position = ChangeLevelPositionInputField.ParseValue(1, int.MaxValue);
        if (position > _levelButtons.Count || CurrentLevelButton is null)
            return;

        _levelButtons.Move(_levelButtons.IndexOf(CurrentLevelButton), position - 1);
        ShowOrder();
    }

    private async Task RefitNextFrame()
    {
        if (_contentFitter is null)
            return;

        _contentFitter.Enabled = false;
        await Wait.NextFrame();
        _contentFitter.Enabled = true;
    }

    private void ShowOrder()
    {
        foreach (var (index, entry) in _levelButtons.Index())
        {
            entry.Node.SiblingIndex = index;
            entry.UpdateLevelButtonPosition(index + 1);
        }
    }
}
