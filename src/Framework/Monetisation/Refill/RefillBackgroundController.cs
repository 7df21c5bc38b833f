/*
 * Loads, fades and destroys one dim background, and lifts the counters' masks above it.
 * ShowBackground and HideBackground may overlap, as both wait for loads and fades; they only set
 * _isWanted and look at it again after each wait, so the latest request decides what stays on the
 * screen.
 */
namespace Dodirov.Core;

/// <summary>Dims the screen behind the flights; one background serves all that follow one another.</summary>
public sealed class RefillBackgroundController(CommonConfig config, AddressablesService assets)
{
    /// <summary>
    /// Keyed by currency, so that HideMask reaches the mask that was lifted even if the currency
    /// has a newer counter.
    /// </summary>
    private readonly Dictionary<string, RefillMaskController> _masks = [];
    private CanvasGroup? _background;
    private Tween? _fade;
    private bool _isWanted;
    private bool _isLoading;

    /// <summary>True until it has faded out.</summary>
    public bool IsBackgroundShowing => _background.IsAlive();

    public async Task ShowBackground(Node parent, RefillTarget target)
    {
        if (_isWanted)
            return;

        _isWanted = true;
        // A show that follows a hide during loading starts no second load: the first one finds the
        // background wanted again and goes on to fade it in.
        if (!IsBackgroundShowing && !_isLoading && config.RefillBackground is { IsEmpty: false })
            await Create(parent, target.BackgroundSortingOrder);
        if (_isWanted)
            await FadeTo(1, config.RefillBackgroundFadeInTime);
    }

    /// <summary>Also calls off a background that is still loading.</summary>
    public async Task HideBackground()
    {
        if (!_isWanted)
            return;

        _isWanted = false;
        await FadeTo(0, config.RefillBackgroundFadeOutTime);
        // A show during the fade-out has claimed the background again, so it must not be
        // destroyed.
        if (_isWanted || _background is null)
            return;

        _background.Node.Destroy();
        _background = null;
        await assets.TryUnloadAsync(config.RefillBackground);
    }

    public void ShowMask(RefillTarget target) =>
        (_masks[target.RefillObjectTargetType] = target.RefillMaskController).ShowMask();

    public void HideMask(string currency)
    {
        if (_masks.Remove(currency, out var mask))
            mask.HideMask();
    }

    private async Task Create(Node parent, int sortingOrder)
    {
        _isLoading = true;
        var template = await assets.LoadAsync<NodeTemplate>(config.RefillBackground);
        _isLoading = false;
        if (template is null || !_isWanted)
            return;

        _background = template.Instantiate(parent).Require<CanvasGroup>();
        _background.Alpha = 0;
        RefillLayer.Lift(_background.Node, sortingOrder);
    }

    private Task FadeTo(float alpha, float seconds)
    {
        // The old fade is stopped first, or two tweens would pull at the same alpha. Without a
        // living background the task is already complete.
        _fade?.Kill();
        _fade = _background.IsAlive() ? _background.TweenAlpha(alpha, seconds).WithEase(Ease.Linear) : null;
        return _fade?.Task ?? Task.CompletedTask;
    }
}
