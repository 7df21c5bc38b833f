namespace Dodirov.Core;

/// <summary>Settings that several count bars share.</summary>
public sealed record WalletCurrencyCountBarConfig(bool PlayOnStart, float Duration, Curve Curve);
