namespace Dodirov.Vedudarer.Game;

/// <summary>The airplane's body: built around the board to its size, with a roof that opens and closes.</summary>
public sealed class AirbusController : Component
{
    public const string OpenTrigger = "setOpen";
    public const string ApplyTrigger = "apply";
    public const string OpeningAnimationName = "Opening";

    /// <summary>The columns of the narrowest body.</summary>
    public const float DefaultScaleSize = 3;

    /// <summary>How much wider than its board the narrowest body is.</summary>
    public const float DefaultScaleMod = 1.3625f;

    /// <summary>The share of the body's growth by which the cabin caps get longer.</summary>
    public const float AirbusCapMod = 0.29f;

    private CancellationToken _cancellationToken;

    public required Node Root { get; init; }

    public required Animator Animator { get; init; }

    public required BackgroundCellPart WingLeft { get; init; }

    public required BackgroundCellPart WingRight { get; init; }

    public required BackgroundCellPart Cabin { get; init; }

    public required BackgroundCellPart Door { get; init; }

    public required BackgroundCellPart Tail { get; init; }

    public required BackgroundCellPart LeftCap { get; init; }

    public required BackgroundCellPart RightCap { get; init; }

    public required BackgroundCellPart LeftCabinCap { get; init; }

    public required BackgroundCellPart RightCabinCap { get; init; }

    public required CameraAnchors CameraAnchors { get; init; }

    public required IReadOnlyList<BackgroundMaskPart> MaskParts { get; init; }

    /// <summary>The scale at which the hull leaves the same margin beside a board of any width.</summary>
    public static float GetBodyScale(int columns) =>
        (columns - DefaultScaleSize) / DefaultScaleSize / DefaultScaleMod + 1;

    public void Construct(CancellationToken cancellationToken) => _cancellationToken = cancellationToken;

    public void ShowAirbus(BoardSettings settings)
    {
        var (columns, rows) = (settings.Columns, settings.Rows);
        var (midColumn, midRow) = ((columns - 1) * 0.5f, (rows - 1) * 0.5f);
        var scale = GetBodyScale(columns);
        var cabinCapLength = (scale - 1) * AirbusCapMod + 1;

        Place(Cabin, midColumn, -1).SetScale(scale);
        Place(WingLeft, -1, midRow).SetScale(scale);
        Place(WingRight, columns, midRow).SetScale(scale);
        Place(Tail, midColumn, rows).SetScale(scale);
        Place(Door, midColumn, rows);
        Place(LeftCap, -1, rows).SetScale(scale, rows);
        Place(RightCap, columns, rows).SetScale(scale, rows);
        Place(LeftCabinCap, -1, 0).SetScale(scale, cabinCapLength);
        Place(RightCabinCap, columns, 0).SetScale(scale, cabinCapLength);
        CameraAnchors.Frame(columns, rows);
        Root.Active = true;

        BackgroundCellPart Place(BackgroundCellPart part, float x, float y)
        {
            part.Node.Position = settings.GetCellPosition(x, y) with { Z = part.Node.Position.Z };
            return part;
        }
    }

    public Task Open()
    {
        Animator.SetTrigger(OpenTrigger);
        return Wait.Seconds(Animator.ClipLength(OpeningAnimationName), _cancellationToken).WasCanceled();
    }

    public void Close() => Animator.SetTrigger(ApplyTrigger);

    /// <summary>Flies a node from one place to another. The offset curves are read at the progress that the speed curve gives.</summary>
    public Task Move(
        Node field,
        Vector3 from,
        Vector3 to,
        float duration,
        Curve speedCurve,
        Curve xPositionCurve,
        Curve yPositionCurve,
        float delay
    ) => TweenAnimation.MoveItem(field, from, to, duration, speedCurve, xPositionCurve, yPositionCurve, delay).Task;

    public void ApplyMask(int order)
    {
        foreach (var part in MaskParts)
            part.ApplyMask(order);
    }

    public void ClearMask()
    {
        foreach (var part in MaskParts)
            part.ClearMask();
    }
}
