/*
 * Builds the node tree of a hint bubble and connects it to its controller. Three nodes are nested:
 * a root without size, a body the controller holds, and the bubble with words, picture and tail.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The speech bubble of a hint. It grows from its tail, which points at what the hint is about.</summary>
public static class BubbleTemplate
{
    public static Node Build()
    {
        // The clear image gives the whole bubble an area for the button without painting anything.
        // The picture starts inactive, so until it is switched on only the words show.
        var bubble = Bubble(
                out var tail,
                Label(Lettering.Item.Wrapped, out var text).Wide(520),
                Icon(out var picture, 200).Inactive()
            )
            .With(new Image { Color = Color.Clear }.As(out var hitArea), new Button().As(out var button));
        // Bubble and body share the bottom pivot, so a change of size or scale leaves the lower
        // edge where it is.
        bubble.Pivot = Anchor.Bottom;
        var body = new RectNode("Body") { Pivot = Anchor.Bottom }.Add(bubble);
        return new RectNode("BubbleHint")
            .Sized(0, 0)
            .Add(body)
            .With(
                new CanvasGroup { BlocksRaycasts = true }.As(out var group),
                new BubbleHintController
                {
                    ShowDuration = 0.3f,
                    ShowEase = Ease.OutBack,
                    HideDuration = 0.2f,
                    CanvasGroup = group,
                    Body = body,
                    ButtonImage = hitArea,
                    Button = button,
                    HintText = text,
                    HintSprite = picture,
                    ContentBackgroundRect = bubble,
                    ContentPointer = tail,
                }
            );
    }
}
