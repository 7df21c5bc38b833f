namespace Dodirov.Core;

/// <summary>A popup that answers with a result once it has been hidden completely, and its loader has released it.</summary>
public abstract class Popup<TResult> : PopupBase
{
    private Completion<TResult>? _token;
    private TResult _result = default!;

    /// <summary>True from the end of a hide until the caller who showed the popup has taken the result.</summary>
    public bool HasResult => _token is { IsPending: false };

    /// <summary>A popup that is up already is not shown again: the callers share its result. Given switches stay set.</summary>
    public virtual async Task<TResult> ShowAndWaitForResult(bool? instantShow = null, bool? instantHide = null)
    {
        InstantShow = instantShow ?? InstantShow;
        InstantHide = instantHide ?? InstantHide;
        if (_token is not null && IsInited)
            return await _token;

        await ShowAsync();
        var token = _token ?? throw NotInitialized();
        var result = await token;
        if (_token == token)
            _token = null;
        return result;
    }

    public void HideWithResult(TResult result) => HideWithResultAsync(result).Forget();

    /// <summary>The last result stored before the hide ends is the one delivered.</summary>
    public Task HideWithResultAsync(TResult result)
    {
        _result = result;
        return HideAsync();
    }

    public TResult GetResult() => _result;

    /// <summary>The answer of a popup that is closed without one.</summary>
    protected virtual TResult GetDefaultResult() => default!;

    /// <summary>The error of a popup that was shown and has nothing to answer with.</summary>
    protected InvalidOperationException NotInitialized() =>
        new(
            $"Incorrect initialization panel {GetType().Name} ({Node.Name}). Did you forget to call base.Initialize() in child class?"
        );

    protected override void Initialize()
    {
        base.Initialize();
        _token = new Completion<TResult>();
        _result = GetDefaultResult();
    }

    protected override void DeInitialize()
    {
        base.DeInitialize();
        _token?.TrySetResult(_result);
    }
}
