using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>A panel in which the SDK shows a creative. It never hides itself: it asks the SDK to.</summary>
public abstract class PresenterPanel<T> : Panel
    where T : class
{
    private readonly Subject<PresenterPanel<T>> _onCloseRequested = new();

    public Observable<PresenterPanel<T>> OnCloseRequested => _onCloseRequested;

    public CampaignScreen Screen { get; set; } = new();

    public T? Creative { get; set; }

    /// <summary>One for each of the creative's items, in their order.</summary>
    public IReadOnlyList<Button> ItemsButtons { get; set; } = [];

    /// <summary>They take the screen's colour.</summary>
    public IReadOnlyList<Graphic> ColoredParts { get; set; } = [];

    /// <summary>They take the screen's colour with the screen's opacity.</summary>
    public IReadOnlyList<Graphic> OpacityParts { get; set; } = [];

    protected override void Initialize()
    {
        base.Initialize();
        Screen.Paint(ColoredParts, OpacityParts);
        ShowCloseButtonsAfter(Screen.ButtonCloseTimeout, CreativePanel.CloseButtonsAppearTime).Forget();
    }

    protected override void HideByCloseButton() => _onCloseRequested.OnNext(this);
}
