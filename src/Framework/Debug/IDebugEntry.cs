namespace Dodirov.Core;

/// <summary>A section of the debug menu. Whatever a container binds under this interface shows up there.</summary>
public interface IDebugEntry
{
    string Name { get; }

    /// <summary>Whether the section sits behind a foldout.</summary>
    bool Foldable { get; }

    /// <summary>Sections are drawn in ascending weight.</summary>
    float SortingWeight { get; }

    /// <summary>Draws the section's content in the current GUI pass.</summary>
    /// <param name="prefs">The menu's stored settings, in which entries keep their own switches.</param>
    DebugEntryResult Draw(Prefs prefs);
}
