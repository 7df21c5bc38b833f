namespace Dodirov.Core;

/// <summary>Lets the clicks of the button on its node through to the links of a label that the button covers.</summary>
public sealed class LabelBackButton : Component
{
    public required HyperlinkOpener HyperlinkOpener { get; init; }

    protected override void OnCreated() =>
        Node.Require<Button>()
            .Clicked.Subscribe(_ => HyperlinkOpener.OnPointerClick(new PointerEvent(Input.PointerPosition)))
            .DisposeWith(this);
}
