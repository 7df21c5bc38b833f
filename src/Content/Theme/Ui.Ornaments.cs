namespace Dodirov.Content;

// What keeps a screen alive while nothing happens on it.
public static partial class Ui
{
    public static RectNode Spinner(float size = 160, Color? tint = null) =>
        Picture(Icons.Spinner, size, tint).Spinning(seconds: 1.1f);

    /// <summary>Slowly turning beams around a glow.</summary>
    public static RectNode Rays(float size, Color color) =>
        Picture(Skin.Glow, size * 0.8f, color).Named("Rays").Add(Picture(Skin.Rays, size, color).Spinning(seconds: 40));

    /// <summary>Four stars that twinkle in turn near the corners of its rectangle.</summary>
    public static RectNode Sparkles(Color color)
    {
        (Vector2 Place, float Size)[] stars =
        [
            (new(0.08f, 0.82f), 60),
            (new(0.92f, 0.2f), 52),
            (new(0.98f, 0.9f), 40),
            (new(0.14f, 0.12f), 36),
        ];
        var box = Box("Sparkles");
        var twinkle = new AnimationClip("twinkle") { Loop = true, Length = 2.4f };
        foreach (var (index, (place, size)) in stars.Index())
        {
            var start = index * 0.45f;
            box.Add(Picture(Skin.Sparkle, size, color).At(place).As(out var star));
            twinkle.Scale(star, (start, 0.55f), (start + 0.4f, 1.15f), (start + 1, 0.55f));
        }

        return box.With(Looping(twinkle));
    }

    /// <summary>A burst from the middle of its parent, then a steady fall from the top.</summary>
    public static RectNode Confetti()
    {
        Sprite[] scraps =
        [
            Skin.ConfettiStrip,
            Skin.ConfettiStrip,
            Skin.ConfettiCurl,
            Skin.ConfettiStar,
            Skin.ConfettiDot,
        ];
        Color[] colors = [Palette.Gold, Palette.Coral, Palette.Green, Palette.Haze, Palette.Violet, Palette.Orange];
        return Box(
                "Confetti",
                new RectNode("Burst")
                    .At(Anchor.Center, y: 300)
                    .With(Scraps(burst: 110, rate: 0, width: 700, speed: (300, 1900))),
                new RectNode("Fall")
                    .At(Anchor.Top, y: 60)
                    .With(Scraps(burst: 0, rate: 14, width: 1080, speed: (0, 200)))
            )
            .Fill();

        ParticleSystem Scraps(int burst, float rate, float width, FloatRange speed) =>
            new()
            {
                Sprites = scraps,
                Colors = colors,
                Burst = burst,
                Rate = rate,
                Area = new(width, 0),
                Speed = speed,
                Direction = (-40, 220),
                Gravity = new(0, -620),
                Drag = 2,
                Lifetime = (5, 7),
                StartSize = (26, 54),
                StartRotation = (0, 360),
                Spin = (-160, 160),
                Flutter = (0.2f, 0.9f),
                FadeOut = 0.15f,
            };
    }

    /// <summary>Turns clockwise once in so many seconds.</summary>
    public static RectNode Spinning(this RectNode node, float seconds) =>
        node.Moving(clip => clip.Rotate(node, (0, 0), (seconds, -360, Ease.Linear)));

    /// <summary>Breathes, to ask for a click. Size the node before this, and place it after.</summary>
    public static RectNode Pulsing(this RectNode node)
    {
        var lung = Box("Pulse", node).Sized(node.SizeDelta.X, node.SizeDelta.Y);
        return lung.Moving(clip => clip.Scale(lung, (0, 1), (0.8f, 1.045f), (1.6f, 1)));
    }

    /// <summary>Floats up and down. Size the node before this, and place it after.</summary>
    public static RectNode Bobbing(this RectNode node, float height = 16, float seconds = 3.2f) =>
        Box("Bob", node)
            .Sized(node.SizeDelta.X, node.SizeDelta.Y)
            .Moving(clip => clip.MoveY(node, (0, -height), (seconds / 2, height), (seconds, -height)));

    private static RectNode Moving(this RectNode node, Func<AnimationClip, AnimationClip> tracks) =>
        node.With(Looping(tracks(new AnimationClip("loop") { Loop = true })));

    private static Animator Looping(AnimationClip clip) =>
        new() { Controller = new AnimatorController().State(clip), IsUnscaled = true };
}
