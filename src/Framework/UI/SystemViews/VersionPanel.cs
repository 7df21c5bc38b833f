namespace Dodirov.Core;

/// <summary>The version label of a development build, whose button opens the debug menu.</summary>
public sealed class VersionPanel : Component
{
    public required Button OpenDebug { get; init; }
}
