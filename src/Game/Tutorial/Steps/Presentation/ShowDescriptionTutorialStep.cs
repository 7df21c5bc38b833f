namespace Dodirov.Vedudarer.Game;

/// <summary>Shows the bubble at a cell or a tag, and lasts until the bubble is complete. One that is up only changes its texts.</summary>
public sealed class ShowDescriptionTutorialStep(string id, TutorialStage stage, CancellationToken token)
    : WaitTutorialStep(id, token)
{
    private const float TimeScaleTolerance = 0.01f;

    private IDisposable? _subscriber;

    public required IReadOnlyList<TutorialStepDescription> Descriptions { get; init; }

    public IReadOnlyList<TutorialStepDescription>? AdditionalDescriptions { get; init; }

    public required TutorialPanel.AutoCompleteType AutoComplete { get; init; }

    /// <summary>The cell that the bubble points at. With none it points at the tag.</summary>
    public Vector2Int? Coord { get; init; }

    public string TagId { get; init; } = "";

    public TutorialMaskType MaskType { get; init; }

    public float Width { get; init; }

    public required float TextWidth { get; init; }

    public BubbleBackgroundTypes BubbleBackgroundType { get; init; }

    protected override void BeginWaiting() => ShowOrGiveUp().Forget();

    protected override void EndWaiting() => _subscriber?.Dispose();

    /// <summary>The script may hold the input locked, so it must go on even without its bubble.</summary>
    private async Task ShowOrGiveUp()
    {
        try
        {
            if (await Show() is { } panel)
                _subscriber = panel.Complete.Where(isComplete => isComplete).Take(1).Subscribe(_ => Finish());
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            EngineLog.Exception(exception);
            Finish();
        }
    }

    /// <returns>None when the step was stopped first.</returns>
    private async Task<TutorialPanel?> Show()
    {
        await Polling.While(
            () => Math.Abs(stage.TimeScale.TimeScale.Value - 1) > TimeScaleTolerance,
            CancellationToken
        );
        if (IsStopped)
            return null;

        if (stage.Panel.ShowingPanel() is { } showing)
        {
            showing.UpdatePanel(Descriptions, AutoComplete);
            return showing;
        }

        var panel = await stage.Panel.LoadPanel();
        var point = Coord is { } coord
            ? stage.Tags.FindTag(coord)
            : await stage.Tags.FindTag(MaskType, TagId, CancellationToken);
        if (IsStopped)
            return null;

        panel.ShowPanel(
            Descriptions,
            AutoComplete,
            point,
            isGlobalPosition: Coord is not null,
            Width,
            TextWidth,
            BubbleBackgroundType,
            AdditionalDescriptions
        );
        return panel;
    }

    private bool IsStopped => !IsWaiting || CancellationToken.IsCancellationRequested;
}
