namespace Dodirov.Vedudarer.Game;

/// <summary>What shows through the dim overlay for one animation: holes, highlights and raised canvases.</summary>
public sealed class AnimationMask : Component
{
    public const int CanvasLift = 10;

    public List<AnimationMaskPart> Masks { get; init; } = [];

    /// <summary>Shown only while the mask is fully in.</summary>
    public List<Node> CompleteParts { get; init; } = [];

    /// <summary>Their alpha follows the fade.</summary>
    public List<Drawable> UpdatingParts { get; init; } = [];

    public List<TextMask> InvertedTextsMasks { get; init; } = [];

    /// <summary>Drawn above the overlay from the start of the show to the end of the hide.</summary>
    public List<Canvas> TextsMasks { get; init; } = [];

    /// <summary>The sum of the lifts that the canvases have now.</summary>
    public int MaskOrder { get; private set; }

    public void ShowMask()
    {
        Masks.ForEach(part => part.ShowMask());
        ShowCompleteParts(false);
        InvertedTextsMasks.ForEach(text => text.ShowInvertedMask());
        TextsMasks.ForEach(canvas => canvas.SortingOrder += CanvasLift);
        MaskOrder += TextsMasks.Count * CanvasLift;
    }

    public void UpdateMask(float alpha) => UpdatingParts.ForEach(part => part.Alpha = alpha);

    public void CompleteShowMask() => ShowCompleteParts(true);

    public void HideMask() => ShowCompleteParts(false);

    public void CompleteHideMask()
    {
        Masks.ForEach(part => part.HideMask());
        InvertedTextsMasks.ForEach(text => text.HideInvertedMask());
        TextsMasks.ForEach(canvas => canvas.SortingOrder -= CanvasLift);
        MaskOrder = 0;
    }

    private void ShowCompleteParts(bool isShown) => CompleteParts.ForEach(part => part.Active = isShown);
}
