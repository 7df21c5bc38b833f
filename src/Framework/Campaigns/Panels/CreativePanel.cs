using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>The popup through which a campaign shows its products, hears which one the player chose, and shows the outcome.</summary>
public abstract class CreativePanel : Popup<CreativePanel.Result>
{
    /// <summary>Seconds in which the close buttons fade in, once the screen's timeout has passed.</summary>
    internal const float CloseButtonsAppearTime = 0.35f;

    private VibrationService _vibration = null!;

    public enum Result
    {
        Closed,
        ClosedByUser,
    }

    public abstract event Action<ProductDef>? OnBuyProductClicked;

    public CampaignScreen Screen { get; private set; } = new();

    public IReadOnlyList<ProductDef> Products { get; private set; } = [];

    public string ScreenId { get; private set; } = "";

    /// <summary>The spot at which the campaign was asked for.</summary>
    public string EventName { get; private set; } = "";

    public Dictionary<string, object?>? Attributes => Screen.Attributes;

    public virtual bool CloseAfterPurchase => true;

    /// <summary>The colour written under the key; magenta, which nobody overlooks, when there is none.</summary>
    public static Color GetColor(IReadOnlyDictionary<string, object?>? context, string key) =>
        Color.TryParseHtml(context?.GetString(key), out var color) ? color : Color.Magenta;

    public Task<Result> ShowAndWaitForResult(
        IReadOnlyList<ProductDef> products,
        string screenId,
        string eventName,
        CampaignScreen screen
    )
    {
        (Products, ScreenId, EventName, Screen) = (products, screenId, eventName, screen);
        ShowCloseButtonsAfter(screen.ButtonCloseTimeout, CloseButtonsAppearTime).Forget();
        return ShowAndWaitForResult();
    }

    public void Decline() => HideWithResult(Result.ClosedByUser);

    public virtual void UpdateProducts(IReadOnlyList<ProductDef> products) => Products = products;

    public virtual void SetNormalState() { }

    public virtual void SetNoInternetState() => _vibration.PerformHaptic(HapticType.Warning);

    public virtual void SetErrorState() => _vibration.PerformHaptic(HapticType.Warning);

    public virtual void SetDeclinedState() { }

    protected override void HideByCloseButton() => Decline();

    private void Construct(VibrationService vibration) => _vibration = vibration;
}
