namespace Dodirov.Engine;

/// <summary>A button that shows one of several options, and opens a list to pick another.</summary>
public sealed class Dropdown : Button, IKeyboardHandler
{
    private readonly Subject<int> _valueChanged = new();
    private int _value;

    public required Text Label { get; init; }

    /// <summary>A child that holds the options while it is open: a layout group on a canvas that sorts in front.</summary>
    public required Node List { get; init; }

    /// <summary>One option, with a text in it. The chosen one is switched on.</summary>
    public required NodeTemplate<Toggle> Item { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            SetWithoutNotify(_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotify(value);
            if (_value != previous)
                _valueChanged.OnNext(_value);
        }
    }

    /// <summary>Emits changes only.</summary>
    public Observable<int> ValueChanged => _valueChanged;

    public void SetWithoutNotify(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        if (IsAttached)
            ShowChoice();
    }

    public override void Click()
    {
        if (List.Active)
            Close();
        else
            Open();
        base.Click();
    }

    void IKeyboardHandler.OnKeyPressed(Key key, KeyModifiers modifiers)
    {
        if (key is Key.Escape or Key.Enter)
            Close();
    }

    void IKeyboardHandler.OnDeselected() => Close();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Close();
        ShowChoice();
    }

    private void ShowChoice() => Label.Value = Options.ElementAtOrDefault(_value) ?? "";

    private void Open()
    {
        foreach (var old in List.GetAllInChildren<Toggle>().ToArray())
            old.Node.DestroyNow();
        for (var index = 0; index < Options.Count; index++)
            AddItem(index);
        List.Active = true;
    }

    private void Close() => List.Active = false;

    private void AddItem(int index)
    {
        var item = Item.Instantiate(List);
        item.Node.Name = Options[index];
        item.Node.GetInChildren<Text>()?.Value = Options[index];
        item.SetWithoutNotify(index == _value);
        item.Clicked.Subscribe(_ =>
        {
            Close();
            Value = index;
        });
    }
}
