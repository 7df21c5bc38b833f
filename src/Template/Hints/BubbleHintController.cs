/*
 * Drives one bubble from creation to destruction. It starts at zero size; Setup fills in the
 * content, starts the timers and places the background, and Show then grows it. Hide, called by a
 * tap, by the timer or from outside, shrinks it, raises OnHide and destroys the node. Show and
 * Hide share one tween and one progress value, through which SetProgress sets scale and opacity
 * together.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A speech bubble with a text or a picture. It keeps inside the screen, and destroys itself once it has hidden.</summary>
public sealed class BubbleHintController : Component
{
    private ILocalizer _localizer = null!;
    private AssetHandle? _spriteHandle;
    private Tween? _tween;
    private float _animationProgress;

    public event Action? OnShow;

    public event Action? OnHide;

    public float ShowDuration { get; init; }
    public Ease ShowEase { get; init; } = Ease.OutQuad;
    public float HideDuration { get; init; }
    public Ease HideEase { get; init; } = Ease.InQuad;

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>What grows and shrinks: the parent of the background and the pointer.</summary>
    public required Node Body { get; init; }

    public required Image ButtonImage { get; init; }
    public required Button Button { get; init; }
    public required Text HintText { get; init; }
    public required Image HintSprite { get; init; }
    public required RectNode ContentBackgroundRect { get; init; }
    public required RectNode ContentPointer { get; init; }

    public async Task Setup(BubbleHintModel model, ILocalizer localizer, Camera systemCamera)
    {
        _localizer = localizer;
        ContentPointer.LocalPosition = new(model.Offset?.Vector ?? Vector2.Zero, 0);
        ButtonImage.RaycastTarget = Button.Enabled = model.IsTapable;
        // Both times count from here and not from Show, so the loading of a picture uses them up
        // too. With IsTapable off, the second is what hides the bubble.
        After(model.MinShowTime, () => AddButtonClickEvent(Hide));
        After(model.MaxShowTime, Hide);

        if (model.ContentType == BubbleHintModel.HintContentType.Image)
            await SetSprite(model.Sprite, model.SpriteSize);
        else
            SetText(model.Text ?? "");
        KeepOnScreen(systemCamera);
    }

    public void AddButtonClickEvent(Action action) => Button.Clicked.Subscribe(_ => action()).DisposeWith(this);

    public void SetText(string value)
    {
        (HintText.Node.Active, HintSprite.Node.Active) = (true, false);
        HintText.Value = _localizer.HasTranslate(value) ? _localizer.Translate(value) : value;
    }

    public async Task SetSprite(AssetReference sprite, Vector2Wrapper? size = null)
    {
        (HintText.Node.Active, HintSprite.Node.Active) = (false, true);
        (HintSprite.Sprite, _spriteHandle) = await sprite.LoadAssetReferenceWithHandle<Sprite>();
        if (size is { IsZero: false })
            HintSprite.RectNode.Size = size.Vector;
        else
            HintSprite.SetNativeSize();
    }

    public void Show() => Animate(1, ShowDuration, ShowEase).OnComplete(() => OnShow?.Invoke());

    public void Hide() =>
        Animate(0, HideDuration, HideEase)
            .OnComplete(() =>
            {
                OnHide?.Invoke();
                Node.Destroy();
            });

    protected override void OnCreated() => SetProgress(0);

    protected override void OnDestroyed() => _spriteHandle?.Release();

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(Math.Max(0, seconds))).Subscribe(_ => action()).DisposeWith(this);

    /// <summary>The edges are measured in the root's units: the body has no size yet.</summary>
    private void KeepOnScreen(Camera camera)
    {
        // The content has just changed, so the layout is rebuilt before the size is read.
        Layout.RebuildNow(ContentBackgroundRect);
        var half = ContentBackgroundRect.Size / 2;
        var left = Node.ToLocal(camera.ScreenToWorld(Vector2.Zero)).X;
        var right = Node.ToLocal(camera.ScreenToWorld(new(Screen.Width, 0))).X;
        // Stays centred on the node unless an edge is too near. With a width of 300, left at -100
        // and right at 900, X is max(0, 50) = 50, then min(50, 750) = 50. If the bubble is wider
        // than the screen, the right edge wins.
        ContentBackgroundRect.LocalPosition = new(Math.Min(Math.Max(0, left + half.X), right - half.X), half.Y, 0);
    }

    private Tween Animate(float progress, float duration, Ease ease)
    {
        // The new tween starts from the progress reached so far, so a Hide in the middle of a Show
        // shrinks from there without a jump.
        _tween?.Kill();
        return _tween = Tween.To(_animationProgress, progress, duration, SetProgress).WithEase(ease).For(this);
    }

    private void SetProgress(float progress)
    {
        _animationProgress = progress;
        // The scale is not clamped, unlike the opacity: at a progress of 1.1, which an
        // overshooting ease can reach, the scale is 1.1 and the alpha 1.
        Body.LocalScale = new(progress);
        CanvasGroup.Alpha = Math.Clamp(progress, 0, 1);
    }
}
