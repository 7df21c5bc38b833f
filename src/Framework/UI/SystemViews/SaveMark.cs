namespace Dodirov.Core;

/// <summary>The small mark that stands on every screen while the profiles can't be saved; a click tells the notice again.</summary>
public sealed class SaveMark : Component
{
    public const string TemplateKey = "system/save-mark";

    public required Button Open { get; init; }
}
