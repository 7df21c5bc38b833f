/*
 * Reads a balance as it stands at the call, without subscribing to it.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Reads the game's balances.</summary>
public static class WalletExtensions
{
    public static int Count(this Wallet wallet, CurrencyType currency) => wallet.Currencies.Get(currency).CurrentValue;
}
