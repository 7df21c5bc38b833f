/*
 * Registers each started label in a set shared by all groups, and caps every label of a group at
 * the smallest font size found among them. Resize does this a few frames after a label is enabled,
 * and in the editor also after its text has changed.
 */
namespace Dodirov.Core;

/// <summary>Holds the auto-sized labels of a named group to the smallest size that any of them needs.</summary>
public sealed class TextsGroupsElement : Component
{
    private const float LargestSize = 1000;
    private const int FramesToRegister = 3;
    private const int SkippedFramePeriod = 30;

    private static readonly RunLocal<HashSet<TextsGroupsElement>> Elements = new();

    private ILocalizer? _localizer;
    private string _cachedText = "";

    public required string GroupName { get; init; }

    public Text Text => field ??= Node.Require<Text>();

    protected override void OnEnabled() => Resize().Forget();

    protected override void OnStarted() => Elements.Value.Add(this);

    protected override void OnDestroyed() => Elements.Value.Remove(this);

    protected override void LateUpdate()
    {
        var followsEdits = Application.IsEditor && _localizer is not null && Clock.FrameCount % SkippedFramePeriod != 0;
        if (followsEdits && Text.Value != _cachedText)
            Resize().Forget();
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;

    private async Task Resize()
    {
        // The wait gives labels enabled at the same time the chance to register in OnStarted
        // first.
        await Wait.Frames(FramesToRegister, DestroyToken);
        _cachedText = Text.Value;

        var labels = Elements
            .Value.Where(element => element.GroupName == GroupName)
            .Select(element => element.Text)
            .ToList();
        // Sizes 24, 18 and 30 give 18. The appended constant keeps Min from throwing when no label
        // of the group is registered.
        var size = labels.Select(label => label.FontSize).Append(LargestSize).Min();
        labels.ForEach(label => label.MaxFontSize = size);
    }
}
