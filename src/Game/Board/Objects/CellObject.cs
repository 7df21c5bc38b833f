namespace Dodirov.Vedudarer.Game;

/// <summary>One walkable cell of the board, which reports the presses on it.</summary>
public class CellObject : BoardItem, IPointerDownHandler, IPointerUpHandler
{
    private bool _selected;

    public event Action<CellObject>? OnPointerDownEvent;

    public event Action<CellObject>? OnPointerUpEvent;

    public Animator? Animator { get; init; }

    public Node? SelectedRoot { get; init; }

    /// <summary>The input ignores presses on a locked cell.</summary>
    public bool Locked { get; set; }

    public bool CanTarget { get; set; } = true;

    public BoxCollider? Collider { get; private set; }

    public bool Selected
    {
        get => _selected;
        set => OnSelect(value);
    }

    protected CellsContainer CellsContainer { get; private set; } = null!;

    protected PlacesContainer PlacesContainer { get; private set; } = null!;

    /// <summary>The level is being left, or the object is no more.</summary>
    protected bool IsGone => CancellationToken.IsCancellationRequested || IsDestroyed;

    public override void Initialize(MergesCell info)
    {
        base.Initialize(info);
        Animator?.KeepsStateWhileInactive = true;
        Collider = Node.Get<BoxCollider>();
        Node.LocalScale = Vector2.One;
        OnSelect(false);
        Locked = false;
    }

    public virtual Task UpdateCell(MergesCell info)
    {
        Info = info;
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        Collider = null;
        base.Dispose();
    }

    public virtual void OnPointerDown(PointerEvent pointer) => OnPointerDownEvent?.Invoke(this);

    public virtual void OnPointerUp(PointerEvent pointer) => OnPointerUpEvent?.Invoke(this);

    public virtual void OnSelect(bool value)
    {
        SelectedRoot?.Active = value;
        _selected = value;
    }

    public Task Scale(Node target, Vector2 from, Vector2 to, float duration) =>
        Animate(target, duration, t => target.LocalScale = Vector2.Lerp(from, to, t));

    /// <summary>A start beyond a half turn counts backwards: from 270 to 0 is a quarter turn.</summary>
    public Task Rotate(Node target, float from, float to, float duration)
    {
        var start = from > 180 ? from - 360 : from;
        return Animate(target, duration, t => target.LocalRotation = Maths.Lerp(start, to, t));
    }

    /// <summary>Waits in board time; false when the object left the board first.</summary>
    public Task<bool> TryDelay(float seconds) =>
        TimeScaleController.Play(seconds, isStopped: () => IsGone || !IsInitialized);

    private Task<bool> Animate(Node target, float duration, Action<float> show) =>
        TimeScaleController.Play(duration, show, () => IsGone || target.IsDestroyed);

    private void Construct(CellsContainer cellsContainer, PlacesContainer placesContainer) =>
        (CellsContainer, PlacesContainer) = (cellsContainer, placesContainer);
}
