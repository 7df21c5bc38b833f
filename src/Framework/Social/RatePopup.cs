namespace Dodirov.Core;

/// <summary>Asks for a rating. It can be closed only after the configured delay.</summary>
public class RatePopup : Popup<RatePopup.Result>
{
    private readonly CompositeDisposable _subscriptions = [];
    private SocialConfig _config = null!;

    public enum Result
    {
        Closed,
        RateSuccess,
    }

    public required Text Title { get; init; }
    public required Button RateButton { get; init; }
    public required Text RateLabel { get; init; }

    public string TitleKey { get; init; } = "rate.review.title";
    public string RateKey { get; init; } = "rate.review.rate.button";

    protected ILocalizer Localizer { get; private set; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        this.WarnIfClicksAreSilent();
        TranslateIfKnown(Title, TitleKey);
        TranslateIfKnown(RateLabel, RateKey);
        _subscriptions.Add(RateButton.Clicked.Subscribe(_ => HideWithResult(Result.RateSuccess)));
        StartCloseButtonTimer();
    }

    protected override void DeInitialize()
    {
        _subscriptions.Clear();
        base.DeInitialize();
    }

    protected virtual void StartCloseButtonTimer()
    {
        var timer = new CancellationDisposable();
        _subscriptions.Add(timer);
        WithholdCloseButtons(timer.Token).Forget();
    }

    private void Construct(ILocalizer localizer, SocialConfig config) => (Localizer, _config) = (localizer, config);

    private void TranslateIfKnown(Text label, string key)
    {
        if (Localizer.HasTranslate(key))
            label.Value = Localizer.Translate(key);
    }

    private async Task WithholdCloseButtons(CancellationToken cancellation)
    {
        CloseButtons.ForEach(button => button.Node.Active = false);
        await Wait.Seconds(_config.RateUsCloseShowDelay, cancellation, TimeMode.Real);
        CloseButtons.ForEach(button => button.Node.Active = true);
    }
}
