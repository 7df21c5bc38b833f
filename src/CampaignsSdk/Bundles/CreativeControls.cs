namespace Dodirov.Ruduzira;

/// <summary>Names a creative's buttons, and the parts that take its screen's colour without and with the screen's opacity.</summary>
public sealed class CreativeControls : Component
{
    public Button? CloseButton { get; init; }
    public IReadOnlyList<Button> ItemsButtons { get; init; } = [];
    public IReadOnlyList<Graphic> ColoredParts { get; init; } = [];
    public IReadOnlyList<Graphic> OpacityParts { get; init; } = [];
}
