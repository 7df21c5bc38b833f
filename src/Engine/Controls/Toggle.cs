namespace Dodirov.Engine;

/// <summary>A button that each click turns on or off.</summary>
public class Toggle : Button
{
    private readonly Subject<bool> _valueChanged = new();
    private readonly ReactiveProperty<bool> _isOn = new();

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        init
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    public bool IsOn
    {
        get => _isOn.Value;
        set
        {
            if (value == IsOn)
                return;

            SetWithoutNotify(value);
            _valueChanged.OnNext(value);
        }
    }

    /// <summary>Emits changes only.</summary>
    public Observable<bool> ValueChanged => _valueChanged;

    /// <summary>For a theme: emits the present value and then every change, silent ones too.</summary>
    public Observable<bool> Shown => _isOn;

    public void SetWithoutNotify(bool isOn)
    {
        _isOn.Value = isOn;
        Checkmark?.Active = isOn;
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
