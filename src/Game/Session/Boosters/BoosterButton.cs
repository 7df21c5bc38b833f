namespace Dodirov.Vedudarer.Game;

/// <summary>A button of the booster bar: it uses one unit of its balance, or asks for a refill when there is none.</summary>
public abstract class BoosterButton : Component
{
    /// <summary>Seconds after the board has come to rest until the button heeds a press again.</summary>
    private const float BoosterEndedDelay = 0.5f;

    private readonly CompositeDisposable _subscriptions = [];
    private RuduziraService _campaigns = null!;
    private MergesBoard _board = null!;
    private InputManager _input = null!;
    private bool _isApply;

    public required BoosterButtonView View { get; init; }

    /// <summary>The trigger spot of a press with an empty balance.</summary>
    protected abstract string RefillBoosterPressedSpot { get; }

    /// <summary>The trigger spot of using the last unit.</summary>
    protected abstract string EndedBoosterCountSpot { get; }

    protected abstract CurrencyType BoosterType { get; }

    protected Wallet Wallet { get; private set; } = null!;

    protected MergesGame Game { get; private set; } = null!;

    /// <summary>Cancelled when the level is left, which ends every flow of the button where it stands.</summary>
    protected CancellationToken Cancellation { get; private set; }

    protected int Balance => Wallet.Count(BoosterType);

    /// <param name="forceDisabled">Leaves the button grey, and deaf to presses and to its balance.</param>
    public virtual void Initialize(bool forceDisabled)
    {
        if (forceDisabled)
        {
            SetBoosterButtonState(false);
            return;
        }

        _subscriptions.Add(View.Button.Clicked.Subscribe(_ => OnBoosterButtonPressed().Forget()));
        // A rise flies to the button first, and its count follows the icons that land.
        var shown = Node.Get<RefillTarget>()?.ShownCount ?? Wallet.Currencies.Get(BoosterType);
        _subscriptions.Add(shown.Subscribe(View.ShowCount));
    }

    public virtual void Dispose() => _subscriptions.Clear();

    public void SetBoosterButtonState(bool state) => View.ShowState(state);

    public void OnEmptyBoosterPressed() => RequestCampaign(RefillBoosterPressedSpot).Forget();

    protected abstract void SendEndedBoosterCount();

    protected abstract void SendRefillBoosterPressed();

    protected virtual void UseBooster() => Wallet.Remove(BoosterType, 1, source: "");

    protected async Task AwaitBooster()
    {
        await Wait.NextFrame(Cancellation);
        await _board.WaitVisualizing();
        await Wait.Seconds(BoosterEndedDelay, Cancellation);
    }

    protected Task RequestCampaign(string spot) => _campaigns.RequestCampaign(spot, Cancellation);

    private void Construct(
        RuduziraService campaigns,
        Wallet wallet,
        MergesGame game,
        MergesBoard board,
        InputManager input,
        CancellationToken cancellation
    ) =>
        (_campaigns, Wallet, Game, _board, _input, Cancellation) = (
            campaigns,
            wallet,
            game,
            board,
            input,
            cancellation
        );

    private async Task OnBoosterButtonPressed()
    {
        if (_isApply || Cancellation.IsCancellationRequested)
            return;

        _isApply = true;
        try
        {
            await (Balance > 0 ? UseAndPause() : OfferRefill());
        }
        finally
        {
            _isApply = false;
        }
    }

    private async Task UseAndPause()
    {
        UseBooster();
        await AwaitBooster();
        if (Balance == 0)
            await RequestCampaign(EndedBoosterCountSpot);
    }

    /// <summary>
    /// Only while a move could follow: an offer made during the last walk would stay open under the lose popup, and as a
    /// campaign of the same kind it would refuse the revive's advert.
    /// </summary>
    private Task OfferRefill()
    {
        if (!_input.CanPerformActions || !_input.CanMove)
            return Task.CompletedTask;

        SendRefillBoosterPressed();
        return RequestCampaign(RefillBoosterPressedSpot);
    }
}
