/*
 * Draws the goal list of TasksConfig as editable rows and changes that list in place. Each pass
 * checks for repeated ids, draws a row per entry with its remove button, and ends with a button
 * that appends an empty entry.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Edits the pictures of the goals, and warns of an id that comes twice.</summary>
public sealed class LevelsBasedTaskConfigDrawer : ConfigSectionDrawer<TasksConfig>
{
    private const int ButtonWidth = 25;

    private static GuiStyle Warning =>
        GuiSkin.Label with
        {
            TextColor = GuiSkin.Error,
            FontSize = 15,
            Anchor = TextAnchor.MiddleCenter,
        };

    protected override void Draw(Prefs prefs, TasksConfig config, IReadOnlyList<ConfigSection> configs)
    {
        var tasks = config.TaskModelsList;
        // A null id counts as an empty one, so two entries without an id also raise the warning.
        if (tasks.CountBy(task => task.Id ?? "").Any(id => id.Value > 1))
        {
            Gui.Space(5);
            Gui.Label("Duplicate id", Warning);
        }

        using var section = GUITools.BeginSectionScope();
        for (var index = 0; index < tasks.Count; index++)
        {
            // Removal steps the index back so that no entry is skipped: taking out index 1 of
            // three moves the third entry to 1, which is drawn next.
            if (!DrawRow(tasks[index], index + 1))
                tasks.RemoveAt(index--);
        }

        if (Gui.Button("+", width: ButtonWidth))
            tasks.Add(new());
    }

    /// <returns>Whether the entry stays.</returns>
    private static bool DrawRow(TaskModel<AssetReference> task, int position)
    {
        using var row = Gui.Row();
        if (Gui.Button("-", width: ButtonWidth))
            return false;

        Gui.Label($"{position}:", width: ButtonWidth);
        using var fields = Gui.Column();
        GUITools.DrawSimpleFields(task);
        return true;
    }
}
