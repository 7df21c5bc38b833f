/*
 * Carries the player's choices between the profile and the toggles, and passes button taps on to
 * the social and campaign services. Initialize needs the services that Construct stores; it first
 * copies the profile into the toggles and only then subscribes, after which a toggle writes its
 * new value back. The subscriptions share one composite, which DeInitialize empties.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The switches for music, sound and vibration, and the links. The profile holds the choices; the captions translate themselves.</summary>
public sealed class SettingsPanel : Panel
{
    private readonly CompositeDisposable _disposables = [];
    private RuduziraService _campaigns = null!;
    private SocialService _social = null!;
    private CommonProfile _profile = null!;
    private EventService _events = null!;

    public AudioInvoker? SoundInvoker { get; init; }
    public HapticInvoker? HapticInvoker { get; init; }

    public required Toggle MusicToggle { get; init; }
    public required Toggle SoundToggle { get; init; }
    public required Toggle HapticToggle { get; init; }

    public required Button ShareButton { get; init; }
    public required Button RateUsButton { get; init; }
    public required Button TermsButton { get; init; }
    public required Button PrivacyButton { get; init; }
    public required Button ContactUsButton { get; init; }

    /// <summary>Is shown only while a campaign offers it.</summary>
    public Button? RemoveAdsButton { get; init; }

    public void UpdateTogglesState()
    {
        MusicToggle.IsOn = _profile.Music.Value == AudioState.Enabled;
        SoundToggle.IsOn = _profile.Sounds.Value == AudioState.Enabled;
        HapticToggle.IsOn = _profile.Vibrations.Value;
    }

    /// <summary>
    /// This method only switches the button off; nothing in this class switches it on again.
    /// RemoveAds calls it after an await, when the button may be gone, hence the check that it is
    /// alive.
    /// </summary>
    public void UpdateRemoveAdsButtonStateIfNeeded()
    {
        if (RemoveAdsButton.IsAlive() && _campaigns.CampaignFor(LevelBasedEvents.NoAds) is null)
            RemoveAdsButton.Node.Active = false;
    }

    protected override void Initialize()
    {
        base.Initialize();
        UpdateTogglesState();
        Bind(MusicToggle, isOn => _profile.Music.Value = StateOf(isOn));
        Bind(SoundToggle, isOn => _profile.Sounds.Value = StateOf(isOn));
        Bind(HapticToggle, isOn => _profile.Vibrations.Value = isOn);
        // This comes on top of the subscription made by Bind, so a change of this toggle asks for
        // a haptic as well as a sound.
        _disposables.Add(HapticToggle.ValueChanged.Subscribe(_ => HapticInvoker?.InvokeHaptic()));

        Bind(ShareButton, () => _social.OpenShareApp().Forget());
        Bind(RateUsButton, () => _social.OpenRateUsPopup().Forget());
        Bind(TermsButton, _social.OpenTermsOfUse);
        Bind(PrivacyButton, _social.OpenPrivacyPolicy);
        Bind(ContactUsButton, () => _social.OpenContactUs(ContactUsTappedEvent.Source.Settings).Forget());
        Bind(RemoveAdsButton, () => RemoveAds().Forget());
        UpdateRemoveAdsButtonStateIfNeeded();
    }

    protected override void DeInitialize()
    {
        base.DeInitialize();
        // Clear leaves the composite usable for another Initialize, while a disposed one would at
        // once dispose whatever is added to it.
        _disposables.Clear();
    }

    protected override void OnEnabled()
    {
        // The first fill is left to Initialize. Later enablings read the profile again, so changes
        // made elsewhere while the panel was off show up.
        if (IsInited)
            UpdateTogglesState();
    }

    private static AudioState StateOf(bool isOn) => isOn ? AudioState.Enabled : AudioState.Muted;

    private void Construct(
        RuduziraService campaigns,
        SocialService social,
        CommonProfile profile,
        EventService events
    ) => (_campaigns, _social, _profile, _events) = (campaigns, social, profile, events);

    private void Bind(Toggle toggle, Action<bool> store) =>
        _disposables.Add(
            toggle.ValueChanged.Subscribe(isOn =>
            {
                // The choice is stored before the sound is asked for, so the profile already holds
                // the new state by then.
                store(isOn);
                SoundInvoker?.InvokeAudio();
            })
        );

    private void Bind(Button? button, Action action)
    {
        // A missing button is skipped, so the optional RemoveAdsButton can be passed without a
        // check.
        if (button is not null)
            _disposables.Add(button.Clicked.Subscribe(_ => action()));
    }

    private async Task RemoveAds()
    {
        // The campaign is looked up again only once the handler has finished; if it is still
        // offered, the button stays.
        await _events.CampaignResultHandler(_events.RemoveAds);
        UpdateRemoveAdsButtonStateIfNeeded();
    }
}
