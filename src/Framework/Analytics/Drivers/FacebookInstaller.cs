/*
 * Initializes Facebook's SDK outside the editor, then subscribes two settings to the consent state
 * through FollowConsent: advertiser id collection and data processing options. FacebookDriver
 * relies on the outcome through IsInitialized.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Starts Facebook's SDK after the consent flow, and keeps its use of data in line with the player's answer.</summary>
[RequireService(typeof(UserConsent))]
public sealed class FacebookInstaller(CommonProfile profile, IFacebook facebook) : Service
{
    private const string LimitedDataUse = "LDU";
    private const int LimitedCountry = 1;
    private const int LimitedState = 1000;

    protected override string LogTag => "Facebook";

    protected override async Task InitializeAsync()
    {
        if (Application.IsEditor)
            return;

        if (!facebook.IsInitialized)
        {
            await facebook.Initialize();
            if (facebook.IsInitialized)
                facebook.SetAutoLogAppEvents(true);
        }

        // Checked again, because Initialize can finish without the SDK being initialized.
        if (facebook.IsInitialized)
        {
            FollowConsent(facebook.SetAdvertiserIdCollection);
            facebook.ActivateApp();
        }

        // Outside the check above, so the data processing options follow consent even if the SDK
        // did not start.
        FollowConsent(SetDataProcessing);
    }

    private static void SetDataProcessing(bool hasConsent)
    {
        if (hasConsent)
            AudienceNetwork.SetDataProcessingOptions([]);
        else
            AudienceNetwork.SetDataProcessingOptions([LimitedDataUse], LimitedCountry, LimitedState);
    }

    /// <summary>
    /// Only Applied counts as consent; any other state passes false. The subscription is handed to
    /// the service's disposer.
    /// </summary>
    private void FollowConsent(Action<bool> apply) =>
        AddDisposer(profile.Gdpr.Subscribe(state => apply(state == GdprState.Applied)));
}
