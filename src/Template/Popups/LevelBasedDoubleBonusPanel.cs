namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A reward as a closed box: a tap opens it, what it holds flies out, and then it can be claimed or doubled.</summary>
public sealed class LevelBasedDoubleBonusPanel : DoubleBonusPanel
{
    public const string OpenTrigger = "Open";

    /// <summary>The currencies whose previews and delay this showing asked for.</summary>
    private readonly HashSet<string> _announced = [];
    private ILocalizer _localizer = null!;
    private RefillService _refills = null!;
    private EventService? _events;

    public required Animator Animator { get; init; }
    public required Button OpenButton { get; init; }
    public required Node ClaimButtonsContainer { get; init; }

    /// <summary>Rewards fly from a layout to its children, which are named "1" to "n" in the layout for n rewards.</summary>
    public required IReadOnlyList<Node> OffersLayoutSetups { get; init; }

    public float ShowButtonsDelay { get; init; } = 1;

    /// <summary>How long the claimed rewards wait before they leave for their counters.</summary>
    public float DelayBeforeRefiling { get; init; }

    public float StartDelay { get; init; }
    public float Duration { get; init; }
    public Curve SpeedCurve { get; init; } = Curve.Linear;
    public Curve XPositionCurve { get; init; } = Curve.Zero;
    public Curve YPositionCurve { get; init; } = Curve.Zero;

    public required Text OpenButtonLabel { get; init; }
    public required Text ClaimButtonLabel { get; init; }
    public required Text DoubleButtonLabel { get; init; }

    /// <summary>Marks the double button as one that shows an advert.</summary>
    public required Node AdText { get; init; }

    public string OpenButtonKey { get; init; } = "chest.tap.to.open.core.template";
    public string ClaimButtonKey { get; init; } = "chest.claim.core.template";
    public string DoubleButtonKey { get; init; } = "chest.double.button.core.template";

    public Action? OnOpenEvent { get; init; }

    /// <summary>The claim that a retry repeats.</summary>
    public Button? LastClickedButton { get; set; }

    public override void SetNoInternetState()
    {
        base.SetNoInternetState();
        OfferRetry().Forget();
    }

    /// <summary>With nothing to double, the double button is the only one, and claims.</summary>
    protected override void SetupButtonsBindings(bool hasBonus, bool hasRewarded)
    {
        var canDouble = hasBonus && hasRewarded;
        ClaimButtonsContainer.Active = false;
        AdText.Active = canDouble;
        OpenButtonLabel.Value = _localizer.Translate(OpenButtonKey);
        ClaimButtonLabel.Value = _localizer.Translate(ClaimButtonKey);
        DoubleButtonLabel.Value = _localizer.Translate(canDouble ? DoubleButtonKey : ClaimButtonKey);

        Disposables.Add(OpenButton.Clicked.Subscribe(_ => Open().Forget()));
        BindClaim(ClaimButton, ProductSource.Bonus);
        BindClaim(DoubleButton, hasRewarded ? ProductSource.RewardedVideo : ProductSource.Bonus);
    }

    protected override void SetupButtonsAppearance(bool hasBonus, bool hasRewarded) =>
        (ClaimButton.Node.Active, DoubleButton.Node.Active) = (hasBonus && hasRewarded, true);

    /// <summary>However the popup goes, the previews that no claim took leave with it, and so does their delay.</summary>
    protected override void DeInitialize()
    {
        foreach (var currency in _announced)
            _refills.WithdrawPreviews(currency);
        _announced.Clear();
        base.DeInitialize();
    }

    /// <remarks>Without the template's events there is no error popup, and a claim that found no connection is not retried.</remarks>
    private void Construct(ILocalizer localizer, RefillService refills, EventService? events = null) =>
        (_localizer, _refills, _events) = (localizer, refills, events);

    private void BindClaim(Button button, ProductSource source) =>
        Disposables.Add(
            button.Clicked.Subscribe(_ =>
            {
                LastClickedButton = button;
                OnClick(source);
            })
        );

    private async Task Open()
    {
        OnOpenEvent?.Invoke();
        OpenButton.Interactable = OpenButton.Node.Active = false;
        ShowRewards();
        Animator.SetTrigger(OpenTrigger);

        await Wait.Seconds(ShowButtonsDelay, DestroyToken);
        ClaimButtonsContainer.Active = true;
    }

    private void ShowRewards()
    {
        var bonus = Products.FirstOrDefault(product => product.Source == ProductSource.Bonus);
        if (!bonus.IsValid)
            EngineLog.Error("Unexpected case - no bonus product in LevelBasedDoubleBonusPanel");
        else if (bonus.Payout is [_, ..] rewards)
            ShowPreviews(rewards);
    }

    private void ShowPreviews(List<PayoutItem> rewards)
    {
        if (OffersLayoutSetups.FirstOrDefault(setup => setup.Find($"{rewards.Count}") is not null) is not { } layout)
        {
            EngineLog.Error($"{nameof(LevelBasedDoubleBonusPanel)} has no layout for {rewards.Count} rewards");
            return;
        }

        _refills.SetCurrencyDelay(rewards[0].Subtype, DelayBeforeRefiling);
        foreach (var (index, reward) in rewards.Index())
        {
            _announced.Add(reward.Subtype);
            ShowPreview(reward, layout, layout.Find($"{index + 1}") ?? layout).Forget();
        }
    }

    private Task ShowPreview(PayoutItem reward, Node from, Node to) =>
        _refills.ShowPreviewObject(
            reward.Subtype,
            (int)reward.Quantity,
            SpeedCurve,
            XPositionCurve,
            YPositionCurve,
            visualize: true,
            showCounter: true,
            StartDelay,
            from.Position,
            to.Position,
            Duration,
            showBackground: false,
            showBackgroundDuringVisualization: true
        );

    private async Task OfferRetry()
    {
        if (
            _events is not null
            && await _events.ErrorResultHandler(CampaignResult.NoInternet) == ErrorPanel.Result.Retry
        )
            LastClickedButton?.Click();
    }
}
