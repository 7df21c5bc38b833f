/*
 * Carries the settings that RuduziraManager.Initialize reads during the start. The manager keeps
 * no reference to the object, so setting a property here afterwards doesn't reach the running SDK.
 */
namespace Dodirov.Ruduzira;

/// <summary>The SDK's start-up settings. The four table paths are relative to the content folder.</summary>
public sealed class RuduziraConfig
{
    public string? AppName { get; set; }

    public string? ConfigPath { get; set; }

    public string? CustomClientId { get; set; }

    /// <summary>
    /// Handed to the platform in the editor and on desktop; the other platforms are built without
    /// it.
    /// </summary>
    public RuduziraEditorMoq? EditorMoq { get; set; }

    public Environment Environment { get; set; } = Environment.Production;

    public SubscriptionStatus SubscriptionStatus { get; set; } = SubscriptionStatus.Inactive;

    public AuthorizationStatus AuthorizationStatus { get; set; } = AuthorizationStatus.Unauthorized;

    public bool IsLoggingEnabled { get; set; } = true;

    public string? RevenuePerCountryPath { get; set; }

    public string? RevenueLevelsPath { get; set; }

    public string? DefaultCurrencyRatesPath { get; set; }

    public string? SubscriptionMultipliersPath { get; set; }
}
