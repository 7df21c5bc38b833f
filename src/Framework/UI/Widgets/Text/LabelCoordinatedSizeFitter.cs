/*
 * Lets the labels size themselves, then fixes the smallest result on them all. Each run starts
 * from Style.Size, not from the size shared last time.
 */
namespace Dodirov.Core;

/// <summary>Gives several labels, once, the smallest of the sizes that each would choose alone.</summary>
public sealed class LabelCoordinatedSizeFitter : Component
{
    public required IReadOnlyList<Text> Labels { get; init; }

    public async Task CoordinateSizes()
    {
        await Wait.Yield(LoopPhase.EndOfUpdate, DestroyToken);
        foreach (var label in Labels)
            (label.AutoSize, label.MaxFontSize) = (true, label.Style.Size);

        // The labels need this pause to size themselves before FontSize is read.
        await Wait.Yield(LoopPhase.BeforeLateUpdate, DestroyToken);
        var size = Labels.Min(label => label.FontSize);
        // Sizes of 30, 24 and 28 give 24 to all three.
        foreach (var label in Labels)
            (label.AutoSize, label.MaxFontSize) = (false, size);
    }

    protected override void OnCreated()
    {
        if (Labels.Count >= 2)
            CoordinateSizes().Forget();
        else
            EngineLog.Error(
                $"{nameof(LabelCoordinatedSizeFitter)} on {Node.Name} - has an invalid list of objects. Remove or fix it."
            );
    }
}
