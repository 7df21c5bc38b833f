/*
 * Builds a canvas of its own for the sky, with a still backdrop and pictures that drift upwards
 * over it without end. Each drifting picture gets its own looped clip, worked out from its
 * starting height and speed, and nothing has to update it afterwards. None of the images takes
 * presses.
 */
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>The sky behind the airplane. It is far away, so it fills the screen whatever the camera does.</summary>
internal static class SkyTemplate
{
    /// <summary>How far above and below the screen's centre things are out of sight.</summary>
    private const float Reach = 1150;

    /// <summary>
    /// Depth comes from order and speed: faint clouds at 18 to 24 come first, then solid ones at 44
    /// to 60, then streaks at 520 and more.
    /// </summary>
    public static Node Build(Camera camera) =>
        new RectNode("Sky")
            .With(new Canvas { Camera = camera, SortingOrder = BoardOrder.Sky }, new CanvasScaler())
            .Add(
                new RectNode("Air").Stretch().With(new Image { Sprite = Art("sky/sky"), RaycastTarget = false }),
                Drifting("cloud-small", x: -470, y: 300, scale: 0.8f, speed: 22, alpha: 0.5f),
                Drifting("cloud-long", x: 480, y: 260, scale: 0.6f, speed: 20, alpha: 0.5f),
                Drifting("cloud-long", x: -330, y: -800, scale: 0.6f, speed: 24, alpha: 0.5f),
                Drifting("cloud-small", x: 380, y: -620, scale: 0.7f, speed: 18, alpha: 0.5f),
                Drifting("cloud-round", x: 60, y: 900, scale: 0.6f, speed: 21, alpha: 0.5f),
                Drifting("cloud-round", x: -480, y: 560, scale: 0.9f, speed: 48),
                Drifting("cloud-small", x: 480, y: 600, scale: 1.1f, speed: 44),
                Drifting("cloud-long", x: 520, y: -260, scale: 0.9f, speed: 52),
                Drifting("cloud-small", x: -510, y: -340, scale: 1.1f, speed: 46),
                Drifting("cloud-long", x: -370, y: -860, scale: 1.15f, speed: 60),
                Drifting("cloud-round", x: 400, y: -900, scale: 1.2f, speed: 58),
                Drifting("streak", x: -505, y: 0, scale: 0.8f, speed: 700, alpha: 0.6f),
                Drifting("streak", x: -400, y: -700, scale: 0.6f, speed: 520, alpha: 0.5f),
                Drifting("streak", x: 430, y: 500, scale: 0.6f, speed: 560, alpha: 0.5f),
                Drifting("streak", x: 512, y: -400, scale: 0.9f, speed: 760, alpha: 0.6f)
            );

    /// <summary>Something that the airplane leaves behind: it rises out of sight and comes round again from below.</summary>
    private static Node Drifting(string art, float x, float y, float scale, float speed, float alpha = 1)
    {
        var sprite = Art($"sky/{art}");
        var node = new RectNode(art) { Size = sprite.Size * scale, AnchoredPosition = new(x, y) }.With(
            new Image
            {
                Sprite = sprite,
                Alpha = alpha,
                RaycastTarget = false,
            }
        );
        // Keys are offsets from the starting height, so y is taken off both limits. At y 300 and
        // speed 22 the cloud leaves after 850 / 22, about 38.6 s, and the whole loop takes 2300 /
        // 22, about 104.5 s. Two keys at the same moment make the jump from top to bottom, and the
        // rest of the time brings it back to its start at the same speed. Keep y within Reach and
        // the speed above zero, or the keys fall out of order.
        var leaves = (Reach - y) / speed;
        return node.Playing(
            new AnimationClip("drift") { Loop = true }.MoveY(
                node,
                (0, 0),
                (leaves, Reach - y, Ease.Linear),
                (leaves, -Reach - y),
                (2 * Reach / speed, 0, Ease.Linear)
            )
        );
    }
}
