namespace Dodirov.Engine;

/// <summary>
/// Keyframes, in seconds, for the nodes of one tree. Moves and turns are added to a node's rest pose and scales multiply it,
/// so a clip fits wherever its nodes stand. What a clip leaves alone is at rest while it plays.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<Track> _tracks = [];

    public string Name => name;

    public bool Loop { get; init; }

    /// <summary>In seconds: up to the last keyframe, unless it is set to be longer.</summary>
    public float Length
    {
        get => Math.Max(field, LastKeyframe);
        init;
    }

    internal IReadOnlyList<Track> Tracks => _tracks;

    private float LastKeyframe { get; set; }

    public AnimationClip MoveX(Node node, params Keyframe[] keys) => Move(node, axis: 0, keys);

    public AnimationClip MoveY(Node node, params Keyframe[] keys) => Move(node, axis: 1, keys);

    /// <summary>In degrees, counter-clockwise.</summary>
    public AnimationClip Rotate(Node node, params Keyframe[] keys) =>
        Number(node, "Rotation", () => node.LocalRotation, value => node.LocalRotation = value, keys, Sum);

    public AnimationClip Scale(Node node, params Keyframe[] keys) => ScaleX(node, keys).ScaleY(node, keys);

    public AnimationClip ScaleX(Node node, params Keyframe[] keys) => Scale(node, axis: 0, keys);

    public AnimationClip ScaleY(Node node, params Keyframe[] keys) => Scale(node, axis: 1, keys);

    public AnimationClip Alpha(CanvasGroup group, params Keyframe[] keys) =>
        Drive(group, nameof(group.Alpha), () => group.Alpha, value => group.Alpha = value, keys);

    public AnimationClip Alpha(Drawable drawable, params Keyframe[] keys) =>
        Drive(drawable, nameof(drawable.Alpha), () => drawable.Alpha, value => drawable.Alpha = value, keys);

    public AnimationClip Sprite(Image image, params (float Time, Sprite? Sprite)[] keys) =>
        Switch(image, nameof(image.Sprite), () => image.Sprite, value => image.Sprite = value, keys);

    public AnimationClip Sprite(SpriteRenderer renderer, params (float Time, Sprite? Sprite)[] keys) =>
        Switch(renderer, nameof(renderer.Sprite), () => renderer.Sprite, value => renderer.Sprite = value, keys);

    /// <summary>Switches a node on or off for the whole clip.</summary>
    public AnimationClip Show(Node node, bool isActive = true) => Show(node, (0, isActive));

    public AnimationClip Show(Node node, params (float Time, bool IsActive)[] keys) =>
        Switch(node, nameof(node.Active), () => node.Active, value => node.Active = value, keys);

    /// <summary>Sets any number to the keyframes' values. The owner and the name tell it from the others across clips.</summary>
    public AnimationClip Drive(
        SceneObject owner,
        string property,
        Func<float> get,
        Action<float> set,
        params Keyframe[] keys
    ) => Number(owner, property, get, set, keys, static (_, value) => value);

    /// <summary>Sets any value at the given times, which must rise. Before the first it is at rest.</summary>
    public AnimationClip Switch<T>(
        SceneObject owner,
        string property,
        Func<T> get,
        Action<T> set,
        params (float Time, T Value)[] keys
    )
    {
        return Add(new Track<T>(owner, property, keys[^1].Time, get, set, Sample, null));

        T Sample(T value, float time)
        {
            for (var i = 0; i < keys.Length && keys[i].Time <= time; i++)
                value = keys[i].Value;
            return value;
        }
    }

    private static float Sum(float rest, float value) => rest + value;

    private static float Product(float rest, float value) => rest * value;

    private AnimationClip Move(Node node, int axis, Keyframe[] keys) =>
        node is RectNode rect
            ? Number(
                node,
                $"Position{axis}",
                () => rect.AnchoredPosition[axis],
                value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value),
                keys,
                Sum
            )
            : Number(
                node,
                $"Position{axis}",
                () => node.LocalPosition[axis],
                value => node.LocalPosition = node.LocalPosition.WithElement(axis, value),
                keys,
                Sum
            );

    private AnimationClip Scale(Node node, int axis, Keyframe[] keys) =>
        Number(
            node,
            $"Scale{axis}",
            () => node.LocalScale[axis],
            value => node.LocalScale = node.LocalScale.WithElement(axis, value),
            keys,
            Product
        );

    private AnimationClip Number(
        SceneObject owner,
        string property,
        Func<float> get,
        Action<float> set,
        Keyframe[] keys,
        Func<float, float, float> combine
    )
    {
        var curve = new Curve(keys);
        return Add(
            new Track<float>(
                owner,
                property,
                curve.Length,
                get,
                set,
                (rest, time) => combine(rest, curve.Evaluate(time)),
                float.Lerp
            )
        );
    }

    private AnimationClip Add(Track track)
    {
        _tracks.Add(track);
        LastKeyframe = Math.Max(LastKeyframe, track.Length);
        return this;
    }
}
