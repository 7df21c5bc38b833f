namespace Dodirov.Vedudarer.Game;

/// <summary>The tutorial's speech bubble. Its texts type themselves in, and give way to each other on a tap or after a while.</summary>
public sealed class TutorialPanel : Popup
{
    public const string Id = "TutorialPanel";
    public const float HintChangeTime = 0.15f;

    private TutorialConfig _tutorialConfig = null!;
    private TimeScaleController _timeScaleController = null!;
    private CancellationToken _cancellationToken;
    private IReadOnlyList<TutorialStepDescription> _descriptions = [];
    private int _index;
    private AutoCompleteType _autoComplete;
    private AnimStateType _animatedState;
    private int _animatedIndex;
    private float _autoChangeTime;
    private Vector3 _notificationPoint;
    private bool _isGlobalPosition;
    private bool _changing;
    private bool _hintShowed;

    /// <summary>When the bubble lets its step go on.</summary>
    public enum AutoCompleteType
    {
        /// <summary>Without a tap.</summary>
        Instant = 0,

        /// <summary>On the last text, by a tap or after a while.</summary>
        Delayed = 1,

        /// <summary>On the last text, by a tap only.</summary>
        Finished = 2,
    }

    private enum AnimStateType
    {
        None = 0,
        Skip = 1,
        Active = 2,
    }

    /// <summary>What is put on the point.</summary>
    public required RectNode Body { get; init; }

    /// <summary>The text area, which the backgrounds surround.</summary>
    public required RectNode Description { get; init; }

    /// <summary>Its node has a <see cref="LayoutElement"/>, through which it is given its width.</summary>
    public required Text DescriptionText { get; init; }

    public required Text BottomDescription { get; init; }

    public required IReadOnlyList<BubbleBackgroundInfo> BubbleBackgroundInfos { get; init; }

    /// <summary>Fades in while the bubble waits for a tap.</summary>
    public CanvasGroup? TapHint { get; init; }

    public float DescriptionChangeTime { get; init; } = 0.35f;

    public float ShowingCharacterDelay { get; init; } = 0.025f;

    /// <summary>True when the step that showed the bubble may go on.</summary>
    public ReactiveProperty<bool> Complete { get; } = new();

    private bool IsLastText => _index >= _descriptions.Count - 1;

    private bool IsInstant => _autoComplete == AutoCompleteType.Instant;

    private bool IsShown => State.CurrentValue == PanelState.Show;

    public void Construct(
        TutorialConfig tutorialConfig,
        TimeScaleController timeScaleController,
        CancellationToken cancellationToken
    ) =>
        (_tutorialConfig, _timeScaleController, _cancellationToken) = (
            tutorialConfig,
            timeScaleController,
            cancellationToken
        );

    /// <param name="isGlobalPosition">The point is a share of the screen, not a position in the world.</param>
    /// <param name="width">Of the text area; 0 keeps it.</param>
    public void ShowPanel(
        IReadOnlyList<TutorialStepDescription> description,
        AutoCompleteType autoComplete,
        Vector3 point,
        bool isGlobalPosition,
        float width,
        float textWidth,
        BubbleBackgroundTypes bubbleBackgroundTypes,
        IReadOnlyList<TutorialStepDescription>? additionalDescriptions = null
    )
    {
        (_notificationPoint, _isGlobalPosition) = (point with { Z = Body.Position.Z }, isGlobalPosition);
        _autoComplete = autoComplete;
        SetWidths(width, textWidth);
        SetData(description, additionalDescriptions).Forget();
        SetBubbleBackground(bubbleBackgroundTypes);
        if (IsInstant || description.Count > 1)
            Complete.Value = IsInstant;
        Show();
    }

    /// <summary>Replaces the texts of a bubble that is up, and leaves it where it is.</summary>
    public void UpdatePanel(IReadOnlyList<TutorialStepDescription> description, AutoCompleteType autoComplete)
    {
        (_descriptions, _autoComplete, _index) = (description, autoComplete, 0);
        if (!IsInstant || description.Count > 1)
            Complete.Value = false;
        ChangeDescription().Forget();
    }

    public void HidePanel()
    {
        _autoChangeTime = 0;
        Hide();
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (_isGlobalPosition)
            Body.AnchorMin = Body.AnchorMax = _notificationPoint.XY();
        else
            Body.Position = _notificationPoint;
    }

    protected override void DeInitialize()
    {
        _autoChangeTime = 0;
        base.DeInitialize();
    }

    protected override void Update()
    {
        if (!IsInited)
            return;

        FadeTapHint();
        if (EventSystem.Current is not { } events || !IsShown || (!IsInstant && Complete.Value))
            return;

        var isTapped = Input.WasPressed(PointerButton.Left) && CanHit(events);
        if (isTapped && _animatedState == AnimStateType.Active)
            _animatedState = AnimStateType.Skip;
        else if (!_changing)
            UpdateIdle(isTapped);
    }

    /// <summary>A tap counts anywhere but on a foreign element of the interface that is no button.</summary>
    private static bool CanHit(EventSystem events) =>
        events.RaycastAll(Input.PointerPosition) is not [{ Node: RectNode front }, ..]
        || front.GetInParents<TutorialPanel>() is not null
        || front.GetInParents<Button>() is not null;

    private void UpdateIdle(bool isTapped)
    {
        _autoChangeTime += _timeScaleController.DeltaTime;
        if (!isTapped && _autoChangeTime < _tutorialConfig.TutorialMessageAutoChangeTime)
            return;

        if (!IsLastText)
            ShowNextText();
        else if (isTapped || _autoComplete == AutoCompleteType.Delayed)
        {
            _autoChangeTime = 0;
            Complete.Value = true;
        }
    }

    private void FadeTapHint()
    {
        var change = _timeScaleController.DeltaTime / HintChangeTime;
        TapHint?.Alpha = Maths.Clamp01(TapHint.Alpha + (_hintShowed ? change : -change));
    }

    private void SetWidths(float width, float textWidth)
    {
        if (width > 0)
            Description.Size = Description.Size with { X = width };
        var text = DescriptionText.Node.Require<LayoutElement>();
        text.MinWidth = text.PreferredWidth = textWidth;
    }

    private void SetBubbleBackground(BubbleBackgroundTypes type)
    {
        foreach (var info in BubbleBackgroundInfos)
        {
            info.BubbleBackgroundImage.Node.Active = info.BubbleBackgroundType == type;
            if (info.BubbleBackgroundType == type)
                (Description.Pivot, Description.AnchoredPosition) = (info.Pivot, info.Offset);
        }
    }

    private async Task SetData(
        IReadOnlyList<TutorialStepDescription> description,
        IReadOnlyList<TutorialStepDescription>? additionalDescriptions
    )
    {
        (_descriptions, _index) = (description, 0);
        BottomDescription.Node.Active = additionalDescriptions is [_, ..];
        if (additionalDescriptions is [var first, ..])
            BottomDescription.Value = first.Format();

        (DescriptionText.Value, DescriptionText.Alpha) = (description[0].Format(), 0);
        _changing = true;
        await Wait.NextFrame();
        if (!IsGone())
            await TypeAndFadeIn();
    }

    private void ShowNextText()
    {
        _index++;
        ChangeDescription().Forget();
    }

    private async Task ChangeDescription()
    {
        (_changing, _autoChangeTime, _hintShowed) = (true, 0, false);
        if (IsInstant && IsLastText)
            Complete.Value = true;
        if (!await Play(DescriptionChangeTime, t => DescriptionText.Alpha = 1 - t))
            return;

        DescriptionText.Value = _descriptions[_index].Format();
        DescriptionText.VisibleCharacters = _animatedIndex = 0;
        await TypeAndFadeIn();
    }

    /// <summary>Typing that is under way carries on with the new text.</summary>
    private async Task TypeAndFadeIn()
    {
        if (_animatedState == AnimStateType.None)
            AnimatedText().Forget();
        if (await Play(DescriptionChangeTime, t => DescriptionText.Alpha = t))
            (DescriptionText.Alpha, _changing) = (1, false);
    }

    private async Task AnimatedText()
    {
        _animatedState = AnimStateType.Active;
        for (; _animatedIndex < DescriptionText.CharacterCount; _animatedIndex++)
        {
            (DescriptionText.VisibleCharacters, _autoChangeTime) = (_animatedIndex, 0);
            if (!await Play(ShowingCharacterDelay))
                return;

            if (_animatedState == AnimStateType.Skip)
                SkipDescription();
        }

        DescriptionText.VisibleCharacters = int.MaxValue;
        (_animatedState, _autoChangeTime, _animatedIndex) = (AnimStateType.None, 0, 0);
        _hintShowed = !IsInstant || !IsLastText;
    }

    /// <summary>A tap during the typing does not reveal the rest of the text: it moves on.</summary>
    private void SkipDescription()
    {
        _animatedState = AnimStateType.Active;
        if (!IsLastText)
            ShowNextText();
        else if (!IsInstant)
            Complete.Value = true;
    }

    private Task<bool> Play(float seconds, Action<float>? show = null) =>
        _timeScaleController.Play(seconds, show, IsGone);

    private bool IsGone() => _cancellationToken.IsCancellationRequested || IsDestroyed || !IsInited;
}
