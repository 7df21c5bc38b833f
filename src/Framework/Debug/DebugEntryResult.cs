namespace Dodirov.Core;

/// <summary>What a debug entry asks the menu to do once it has been drawn.</summary>
public enum DebugEntryResult
{
    Nothing,
    Close,
    Restart,
    Quit,
}
