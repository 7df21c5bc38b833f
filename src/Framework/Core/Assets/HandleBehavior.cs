namespace Dodirov.Core;

/// <summary>How long a loaded asset is held.</summary>
public enum HandleBehavior
{
    ClearOnQuit,
    ClearOnModuleChange,
}
