/*
 * Shows a wallet balance in a label and animates its changes. Init subscribes to the currency and
 * shows the first balance; later ones reach OnCurrencyUpdate, which runs a tween that calls
 * ApplyValue at its steps. ApplyValue records the number on the label, so a count that is cut
 * short goes on from there.
 */
using System.Globalization;

namespace Dodirov.Core;

/// <summary>Shows the balance of one currency, and counts to each new one.</summary>
public class WalletCurrencyCountBar : Component
{
    private int _currentValue;
    private Tween? _tween;

    public AnimationMode AnimationMode { get; set; } = AnimationMode.Default;

    /// <summary>Counts up to the first balance, instead of showing it at once.</summary>
    public bool PlayOnStart { get; set; }

    public float Duration { get; set; } = 1;

    public Curve AnimationCustomCurve { get; set; } = Curve.Linear;

    public Ease AnimationDefaultCurve { get; set; } = Ease.InOutSine;

    public WalletCurrencyCountBarConfig? AnimationConfig { get; set; }

    public required Text CounterLabel { get; set; }

    public required string Currency { get; set; }

    public void Init(Wallet wallet)
    {
        var balance = wallet.Currencies.Get(Currency);
        balance.Skip(1).Subscribe(OnCurrencyUpdate).DisposeWith(this);
        // Has to come before PlayOnStart is read, since a config may replace that value.
        SettleMode();

        if (PlayOnStart)
            OnCurrencyUpdate(balance.CurrentValue);
        else
            ApplyValue(balance.CurrentValue);
    }

    public void OnCurrencyUpdate(int count)
    {
        if (AnimationMode == AnimationMode.Disable)
        {
            ApplyValue(count);
            return;
        }

        // Every mode but Default takes AnimationCustomCurve, where SettleMode also puts the curve
        // of a config.
        var curve = AnimationMode == AnimationMode.Default ? Curve.Of(AnimationDefaultCurve) : AnimationCustomCurve;
        // Two running tweens would both write the label.
        _tween?.Kill();
        _tween = Tween.Count(_currentValue, count, Duration, ApplyValue).WithEase(curve).For(this);
    }

    public virtual void ApplyValue(int count)
    {
        _currentValue = count;
        CounterLabel.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    private void Construct(Wallet wallet) => Init(wallet);

    private void SettleMode()
    {
        // Config mode without a config ends as Disable, so balances appear uncounted.
        if (AnimationMode == AnimationMode.Config && AnimationConfig is not null)
            (PlayOnStart, Duration, AnimationCustomCurve) = AnimationConfig;
        else if (AnimationMode == AnimationMode.Config || Duration == 0)
            AnimationMode = AnimationMode.Disable;
    }
}
