using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>One entry of the news feed, filled from a product's card.</summary>
public class NewsFeedItem : Component
{
    private const double ImageTimeout = 10;

    private ILocalizer _localizer = null!;

    /// <summary>The key of the action's label, for a card that names none.</summary>
    public string DefaultActionButtonText { get; init; } = "button.get";

    public required RawImage RawImage { get; init; }

    /// <summary>Takes the picture's proportions.</summary>
    public AspectFitter? Ratio { get; init; }

    public required Text TitleLabel { get; init; }

    public required Text DescriptionLabel { get; init; }

    public Text? ActionButtonLabel { get; init; }

    public IReadOnlyList<Button> ActionButtons { get; init; } = [];

    /// <summary>Ends when the picture is there, or has failed to load.</summary>
    public virtual Task Init(ILocalizer localizer, ProductCreative creative, Action onClick)
    {
        _localizer = localizer;
        foreach (var button in ActionButtons)
            button.Clicked.Subscribe(_ => onClick()).DisposeWith(this);
        SetText(creative);
        return SetImage(creative.Resource);
    }

    protected virtual void SetText(ProductCreative creative)
    {
        if (ActionButtonLabel is not null)
            Show(
                ActionButtonLabel,
                string.IsNullOrEmpty(creative.ActionButton) ? DefaultActionButtonText : creative.ActionButton
            );
        Show(DescriptionLabel, creative.Text);
        Show(TitleLabel, creative.Title);
    }

    protected virtual async Task SetImage(CreativeResource? resource)
    {
        if (resource?.Url is not { Length: > 0 } url)
        {
            LogImageFailure("Empty URL");
            return;
        }

        var image = await RuduziraManager.Storage.LoadImage(url, ImageTimeout);
        image.DisposeWith(this);
        if (IsDestroyed)
            return;

        if (image is { Code: StorageResultCode.Success, Value: { } texture })
            SetImage(texture);
        else
            LogImageFailure($"{url} {image.Code}");
    }

    protected virtual void SetImage(Texture texture)
    {
        RawImage.Texture = texture;
        RawImage.Enabled = true;
        Ratio?.Fit(texture);
    }

    private static void LogImageFailure(string reason) =>
        EngineLog.Error($"[NewsFeed]: Failed to load image with reason: {reason}");

    /// <summary>A card's text may be a key of the string table, or the words themselves.</summary>
    private void Show(Text label, string? text)
    {
        if (string.IsNullOrEmpty(text))
            label.Node.Active = false;
        else
            label.Value = _localizer.HasTranslate(text) ? _localizer.Translate(text) : text;
    }
}
