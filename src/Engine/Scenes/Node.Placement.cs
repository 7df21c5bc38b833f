namespace Dodirov.Engine;

// Where a node stands. Y grows upwards, angles are degrees counter-clockwise, and Z only orders drawing (less is nearer).
public partial class Node
{
    private Matrix3x2 _worldMatrix;
    private float _worldZ;
    private bool _isPlaced;

    public virtual Vector3 LocalPosition
    {
        get;
        set => Place(ref field, value);
    }

    public float LocalRotation
    {
        get;
        set => Place(ref field, value);
    }

    public Vector2 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector2.One;

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, _worldZ);
        set =>
            LocalPosition = Parent is null
                ? value
                : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent.Position.Z);
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down. Under a parent scaled to nothing it can't be set.</summary>
    public Vector2 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            if ((Parent?.Scale ?? Vector2.One) is { X: not 0, Y: not 0 } outer)
                LocalScale = value / outer;
        }
    }

    /// <summary>Takes points from the node's own space to the world's.</summary>
    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (!_isPlaced)
                ComputePlacement();
            return ref _worldMatrix;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node that is scaled to nothing takes every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Whether a point of the world is in an area of the node's own space. Scaled to nothing, it covers none.</summary>
    internal bool Covers(Rect area, Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && area.Contains(Vector2.Transform(world, inverse));

    private protected virtual void OnReparented() => InvalidatePlacement();

    private protected void InvalidatePlacement()
    {
        // A node is placed only after its parent, so below an unplaced node nothing is placed either.
        if (!_isPlaced)
            return;

        _isPlaced = false;
        foreach (var child in _children)
            child.InvalidatePlacement();
    }

    private void Place<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        InvalidatePlacement();
    }

    private void ComputePlacement()
    {
        var position = LocalPosition;
        _worldMatrix = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
            _worldMatrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        _worldMatrix.Translation = position.XY();
        _worldZ = position.Z;

        if (Parent is not null)
        {
            _worldMatrix *= Parent.WorldMatrix;
            _worldZ += Parent._worldZ;
        }

        _isPlaced = true;
    }
}
