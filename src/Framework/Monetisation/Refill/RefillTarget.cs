namespace Dodirov.Core;

/// <summary>
/// A currency's counter, to which its icons fly. Its node carries a <see cref="Canvas"/>, and is seen through the same
/// camera as the game's popups. Times are in seconds, positions in the world.
/// </summary>
public class RefillTarget : Component
{
    private readonly Subject<RefillObject> _refillObjectFinished = new();
    private readonly ReactiveProperty<int> _currentCount = new();
    private Wallet _wallet = null!;
    private RefillService _refillService = null!;

    /// <summary>The currency's name.</summary>
    public required string RefillObjectTargetType { get; init; }

    public required NodeTemplate<RefillObject> RefillObjectTemplate { get; init; }

    /// <summary>Where the icons land.</summary>
    public required Node TargetPoint { get; init; }

    public Text? Counter { get; init; }
    public int BackgroundSortingOrder { get; init; } = 1000;

    /// <summary>The most icons that fly besides the preview.</summary>
    public int InstanceMaxCount { get; init; } = 5;

    public float InstanceDelay { get; init; }
    public float StartMoveDelay { get; init; }
    public float PreviewStartDelay { get; init; }
    public float PreviewDuration { get; init; }
    public Curve PreviewSpeedCurve { get; init; } = Curve.Linear;
    public Curve PreviewXPositionCurve { get; init; } = Curve.Zero;
    public Curve PreviewYPositionCurve { get; init; } = Curve.Zero;
    public Vector3 DefaultPreviewStartPosition { get; init; }
    public Vector3 DefaultPreviewFinishPosition { get; init; }

    public RefillMaskController RefillMaskController { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The number that the counter shows. During a flight it runs behind <see cref="TargetCount"/>.</summary>
    public int CurrentCount => _currentCount.Value;

    /// <summary>The number that the counter shows, for a view that draws the count itself.</summary>
    public ReadOnlyReactiveProperty<int> ShownCount => _currentCount;

    public int TargetCount { get; private set; }

    /// <summary>Each icon that lands.</summary>
    public Observable<RefillObject> RefillObjectFinished => _refillObjectFinished;

    public Observable<RefillTarget> DestroyRefillTarget => Destroyed.Select(_ => this);

    public virtual void Initialize()
    {
        IsInitialized = true;
        UpdateCount();
        Node.Layer = Layers.GameUI;
        RefillMaskController.Init(Node.Require<Canvas>(), BackgroundSortingOrder + 1);
        _refillService.RegisterResourceRefillObjectTarget(this);
    }

    /// <summary>Shows the wallet's balance, with no flight.</summary>
    public void UpdateCount()
    {
        UpdateTargetCount(_wallet.Currencies.Get(RefillObjectTargetType).CurrentValue);
        ApplyTargetValue();
    }

    public virtual void OnResourceRefillObjectFinished(RefillObject icon)
    {
        _refillObjectFinished.OnNext(icon);
        UpdateCurrentCount(CurrentCount + icon.RefillPerOne);
    }

    public virtual void ApplyTargetValue() => UpdateCurrentCount(TargetCount);

    public virtual void UpdateTargetCount(int count) => TargetCount = count;

    public virtual void UpdateCurrentCount(int count)
    {
        _currentCount.Value = count;
        Counter?.Value = $"{count}";
    }

    protected override void OnEnabled()
    {
        if (IsInitialized)
            UpdateCount();
    }

    private void Construct(Wallet wallet, RefillService refillService)
    {
        (_wallet, _refillService) = (wallet, refillService);
        Initialize();
    }
}
