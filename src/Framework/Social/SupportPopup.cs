/*
 * Puts a translated title and two labelled buttons on a popup and closes it with the player's
 * answer. Construct supplies the localizer and has to run before Initialize, which translates the
 * three keys and subscribes to both buttons. A tap goes to HideWithResult with the matching
 * Result, and DeInitialize drops the subscriptions.
 */
namespace Dodirov.Core;

/// <summary>Asks a player who did not want to rate whether they would like to write to support.</summary>
public class SupportPopup : Popup<SupportPopup.Result>
{
    private readonly CompositeDisposable _subscriptions = [];

    public enum Result
    {
        Closed,
        NeedSupport,
    }

    public required Text Title { get; init; }
    public required Button SupportButton { get; init; }
    public required Text SupportLabel { get; init; }
    public required Button CancelButton { get; init; }
    public required Text CancelLabel { get; init; }

    public string TitleKey { get; init; } = "contact.us.title";
    public string SupportKey { get; init; } = "contact.us.yes.button";
    public string CancelKey { get; init; } = "contact.us.no.button";

    protected ILocalizer Localizer { get; private set; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        this.WarnIfClicksAreSilent();
        Title.Value = Localizer.Translate(TitleKey);
        SupportLabel.Value = Localizer.Translate(SupportKey);
        CancelLabel.Value = Localizer.Translate(CancelKey);
        _subscriptions.Add(SupportButton.Clicked.Subscribe(_ => HideWithResult(Result.NeedSupport)));
        _subscriptions.Add(CancelButton.Clicked.Subscribe(_ => HideWithResult(Result.Closed)));
    }

    protected override void DeInitialize()
    {
        // Clear empties the set but leaves it usable. After Dispose, the next Initialize would see
        // each subscription it adds disposed at once, and the buttons would do nothing.
        _subscriptions.Clear();
        base.DeInitialize();
    }

    private void Construct(ILocalizer localizer) => Localizer = localizer;
}
