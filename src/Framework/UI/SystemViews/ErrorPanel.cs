/*
 * Shows an error message with an optional retry button and reports how the player answered. Every
 * public overload ends in Telling, which stores the model before the popup's own show method runs,
 * because Initialize and OnRetry read their texts, button state and error type from that one
 * field. The overloads that take an ErrorType first look up its model in Errors.
 */
namespace Dodirov.Core;

/// <summary>Tells the player that something failed or that there is no internet, and offers to try again.</summary>
public class ErrorPanel : Popup<ErrorPanel.Result>
{
    private const string FailedKey = "something.went.wrong";
    private const string RetryKey = "retry";

    private NetworkService _network = null!;
    private ILocalizer _localizer = null!;
    private ErrorModel _model = new(ErrorType.NoInternet, FailedKey);

    public enum Result
    {
        Closed,
        Retry,
    }

    public enum ErrorType
    {
        NoInternet,
        Failed,
    }

    public required Text DescriptionLabel { get; init; }

    public required Text RetryButtonLabel { get; init; }

    public required Button RetryButton { get; init; }

    public required TransformShaker Shaker { get; init; }

    public IReadOnlyList<ErrorModel> Errors { get; init; } =
    [new(ErrorType.Failed, FailedKey, true, RetryKey), new(ErrorType.NoInternet, "no.internet", true, RetryKey)];

    public Task<Result> ShowAndWaitForResult(ErrorType type) => ShowAndWaitForResult(ModelOf(type));

    public Task<Result> ShowAndWaitForResult(ErrorModel model) => Telling(model).ShowAndWaitForResult();

    public void Show(ErrorType type) => Show(ModelOf(type));

    public void Show(ErrorModel model) => Telling(model).Show();

    public Task ShowAndWaitForHideAsync(ErrorType type) => ShowAndWaitForHideAsync(ModelOf(type));

    public Task ShowAndWaitForHideAsync(ErrorModel model) => Telling(model).ShowAndWaitForHideAsync();

    protected override Result GetDefaultResult() => Result.Closed;

    protected override void Initialize()
    {
        base.Initialize();
        DescriptionLabel.Value = _localizer.Translate(_model.DescriptionKey);
        RetryButton.Node.Active = _model.ButtonEnabled;
        // Without a button, its label stays untouched and no click is listened for, so Retry can't
        // come from here.
        if (!_model.ButtonEnabled)
            return;

        // A model that enables the button but names no key gets the "retry" text.
        RetryButtonLabel.Value = _localizer.Translate(_model.ButtonKey ?? RetryKey);
        RetryButton.Clicked.Subscribe(_ => OnRetry()).DisposeWith(this);
    }

    protected virtual void OnRetry()
    {
        // While the network is still unreachable, a no-internet panel shakes and stays open;
        // otherwise a defined type closes it with Retry, and an undefined one does nothing.
        if (_model.Type == ErrorType.NoInternet && !_network.IsNetworkReachable)
            Shaker.Shake();
        else if (Enum.IsDefined(_model.Type))
            HideWithResult(Result.Retry);
    }

    private void Construct(NetworkService network, ILocalizer localizer) =>
        (_network, _localizer) = (network, localizer);

    private ErrorPanel Telling(ErrorModel model)
    {
        _model = model;
        return this;
    }

    private ErrorModel ModelOf(ErrorType type)
    {
        // The first entry of a type wins over later ones.
        if (Errors.FirstOrDefault(error => error.Type == type) is { } model)
            return model;

        EngineLog.Error($"Error type {type} not found");
        // An unlisted type shows the first entry, or the model told last when Errors is empty.
        return Errors is [var first, ..] ? first : _model;
    }

    /// <summary>What the popup says, as keys of the string table, and whether it has a button.</summary>
    public sealed record ErrorModel(
        ErrorType Type,
        string DescriptionKey,
        bool ButtonEnabled = false,
        string? ButtonKey = null
    );
}
