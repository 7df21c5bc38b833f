namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A campaign's offer of one product, to take or to close.</summary>
/// <remarks>Its parts are not <c>required</c>, so that one template can build any subclass.</remarks>
public class CommonCreativePanel : CreativePanel
{
    public override event Action<ProductDef>? OnBuyProductClicked;

    public Button OkButton { get; init; } = null!;

    public Button CloseButton { get; init; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        OkButton.Clicked.TakeUntilHide(this).Subscribe(_ => OnBuyProductClicked?.Invoke(Products[0]));
        CloseButton.Clicked.TakeUntilHide(this).Subscribe(_ => Decline());
    }
}
