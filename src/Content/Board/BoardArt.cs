using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>Shorthands for the board's templates. They are laid out in the pixels of the cabin's art, 132 to a cell.</summary>
internal static class BoardArt
{
    public const float Pixel = 1f / 132;

    public static Vector3 At(float x, float y, float z = 0) => new(x * Pixel, y * Pixel, z);

    public static Sprite Art(string name) => Assets.Get<Sprite>($"art/{name}");

    /// <summary>A node that shows a sprite, and is named after it.</summary>
    public static Node Picture(string art, int order, Vector3 position = default) =>
        new Node(Path.GetFileName(art)) { LocalPosition = position }.With(
            new SpriteRenderer { Sprite = Art(art), SortingOrder = order }
        );

    public static SpriteRenderer Renderer(this Node picture) => picture.Get<SpriteRenderer>()!;

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Lets everything that is now under the node be lifted above the dim overlay.</summary>
    public static Node Liftable(this Node node, out BackgroundMaskPart part) =>
        node.With(new BackgroundMaskPart { Parts = [.. node.GetAllInChildren<Renderer>()] }.As(out part));

    /// <summary>Draws a node that stands on its parent's origin over its equals, for the whole clip.</summary>
    public static AnimationClip InFront(this AnimationClip clip, Node node) =>
        clip.Switch(
            node,
            "Depth",
            () => node.LocalPosition,
            position => node.LocalPosition = position,
            (0, At(0, 0, -0.25f))
        );

    /// <summary>Plays a clip whenever the node is switched on, and then perhaps another.</summary>
    public static Node Playing(this Node node, AnimationClip clip, AnimationClip? then = null)
    {
        var controller = new AnimatorController().State(clip, then?.Name);
        return node.With(new Animator { Controller = then is null ? controller : controller.State(then) });
    }
}
