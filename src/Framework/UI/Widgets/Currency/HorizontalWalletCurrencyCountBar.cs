namespace Dodirov.Core;

/// <summary>A count bar on a node with a <see cref="HorizontalLayout"/>, whose row it lays out anew for every number.</summary>
public sealed class HorizontalWalletCurrencyCountBar : WalletCurrencyCountBar
{
    public override void ApplyValue(int count)
    {
        base.ApplyValue(count);
        Layout.RebuildNow(Node);
    }
}
