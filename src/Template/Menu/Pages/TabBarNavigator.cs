namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Moves the strip of pages: by drag steps, or by a tween to a page.</summary>
public sealed class TabBarNavigator
{
    private const float NavigationDuration = 0.3f;
    private const float OvershootDamping = 0.33f;

    private readonly ReactiveProperty<bool> _isAnimating = new(false);
    private readonly Subject<TabBarScreenType> _pageChanged = new();
    private readonly Subject<TabBarScreenType> _pageClosed = new();
    private readonly CompositeDisposable _disposables = [];
    private List<TabBarScreen> _pages = [];
    private TabBarScreen? _previous;
    private bool _isOvershootEnabled;
    private bool _canNavigateOverPage;
    private Tween? _scrollTween;

    /// <summary>The tween of the last <see cref="NavigateTo"/>. While it runs, gestures are ignored.</summary>
    private Tween? _navigation;

    /// <summary>In pages: at 1.25 the second page has left the view by a quarter, and the third follows it.</summary>
    private float _scrollPosition;

    /// <summary>Every move to a page as it starts, a snap back to the current one too.</summary>
    public Observable<TabBarScreenType> PageChanged => _pageChanged;

    /// <summary>A page has left the view. The shop stays active, and so is reported at every frame of a move.</summary>
    public Observable<TabBarScreenType> PageClosed => _pageClosed;

    public Observable<bool> IsAnimating => _isAnimating;

    /// <summary>The page that the strip is at, or is moving to.</summary>
    public TabBarScreen? Current { get; private set; }

    public bool IsAtRest => !_isAnimating.Value && _scrollTween is not { IsActive: true };

    private bool IsNavigating => _navigation is { IsActive: true };

    private int LastIndex => _pages.Count - 1;

    private int CurrentIndex => _pages.IndexOf(Current!);

    private int LeftIndex => Math.Clamp((int)MathF.Floor(_scrollPosition), 0, LastIndex);

    private int RightIndex => Math.Clamp((int)MathF.Ceiling(_scrollPosition), 0, LastIndex);

    /// <summary>A drag of exactly one width rests on another page than the current one, and still needs its release.</summary>
    private bool AwaitsRelease => !IsNavigating && (_isAnimating.Value || LeftIndex != CurrentIndex);

    public void Setup(IEnumerable<TabBarScreen> pages, TabBarScreenType initialPageType, bool isOvershootEnabled)
    {
        (_pages, _isOvershootEnabled) = ([.. pages], isOvershootEnabled);
        _previous = Current = _pages.First(page => page.ScreenType == initialPageType);
        _scrollPosition = CurrentIndex;
        foreach (var page in _pages)
            page.Node.Active = page == Current;

        _disposables.Add(Observable.EveryUpdate().Where(_ => _isAnimating.Value).Subscribe(_ => ResolvePages()));
        _disposables.Add(_isAnimating.Skip(1).Subscribe(OnAnimatingChanged));
    }

    public Task NavigateTo(TabBarScreenType type) =>
        Current?.ScreenType != type && _pages.Find(page => page.ScreenType == type) is { } target
            ? (_navigation = MoveTo(target)).Task
            : Task.CompletedTask;

    /// <summary>One step of a drag, in screen pixels.</summary>
    public void Scroll(Vector2 delta)
    {
        if (delta.X == 0 || IsNavigating || Current is null)
            return;

        var step = delta.X / Current.RootCanvas.ScaleFactor / Current.RectNode.Size.X;
        var overshoots = _scrollPosition - step < 0 || _scrollPosition - step > LastIndex;
        if (overshoots && !_isOvershootEnabled)
            return;

        _scrollTween?.Kill();
        SetPosition(_scrollPosition - (overshoots ? step * OvershootDamping : step));
    }

    /// <summary>A swipe. Only one that follows another before the strip has rested may go past the pages in view.</summary>
    public void ScrollToPageByDirection(Vector2 delta)
    {
        if (!AwaitsRelease)
            return;

        var (first, last) = _canNavigateOverPage ? (0, LastIndex) : (LeftIndex, RightIndex);
        _canNavigateOverPage = true;
        if (delta.X == 0)
            ScrollToNearestPage();
        else
            MoveTo(_pages[Math.Clamp(CurrentIndex - Math.Sign(delta.X), first, last)]);
    }

    /// <summary>A release without a swipe.</summary>
    public void ScrollToNearestPage()
    {
        if (AwaitsRelease)
            MoveTo(_pages[Math.Clamp((int)MathF.Round(_scrollPosition), 0, LastIndex)]);
    }

    public void DeInitialize()
    {
        _disposables.Dispose();
        _scrollTween?.Kill();
        _pages.ForEach(page => page.Node.Destroy());
        _pages.Clear();
        Current = null;
    }

    private Tween MoveTo(TabBarScreen page)
    {
        _scrollTween?.Kill();
        (_previous, Current) = (Current, page);
        _pageChanged.OnNext(page.ScreenType);

        var index = CurrentIndex;
        return _scrollTween = Tween
            .To(_scrollPosition, index, NavigationDuration, SetPosition)
            .WithEase(Ease.OutCubic)
            .OnComplete(() => SetPosition(index));
    }

    private void SetPosition(float position)
    {
        _isAnimating.Value |= position != _scrollPosition;
        _scrollPosition = position;
    }

    private void ResolvePages()
    {
        if (!_isOvershootEnabled)
            _scrollPosition = Math.Clamp(_scrollPosition, 0, LastIndex);

        var (left, right, share) = (_pages[LeftIndex], _pages[RightIndex], _scrollPosition % 1);
        Place(left, -share);
        if (left == right)
            _isAnimating.Value = false;
        else
            Place(right, 1 - share);

        foreach (var page in _pages.Where(page => page.IsVisible && page != left && page != right))
            Close(page);
    }

    private static void Place(TabBarScreen page, float widths)
    {
        page.Show();
        page.RectNode.AnchoredPosition = page.RectNode.AnchoredPosition with { X = page.RectNode.Size.X * widths };
    }

    /// <summary>The shop stays active, out of view, so that the store in it can end its hide.</summary>
    private void Close(TabBarScreen page)
    {
        _pageClosed.OnNext(page.ScreenType);
        if (page.ScreenType == TabBarScreenType.Shop)
            Place(page, _pages.IndexOf(page) - _scrollPosition);
        else
            page.Hide();
    }

    private void OnAnimatingChanged(bool isAnimating)
    {
        if (!isAnimating)
        {
            if (Current != _previous)
                Current?.OnNavigated();
            _canNavigateOverPage = false;
        }

        Current?.SetInteractable(!isAnimating);
    }
}
