namespace Dodirov.Engine;

/// <summary>
/// The rule that every store follows unless its own says why not, and the rows of the architecture's table, which are the
/// declared rules in words.
/// </summary>
/// <remarks>
/// The rule: nothing there begins the store anew; what may come back or tells nothing, a refusal or a link to nothing, is
/// never damage, and is either done without and left, or ends the start; what is there and is no file of the store's is set
/// aside under a name of its own, and the store begins anew. A link is followed, or set aside where only the program's own
/// moves put a file.
/// </remarks>
public static class RuleTable
{
    public const string FileHeader =
        "| file | nothing | refused | unreachable | a link | a folder | empty, a pipe or a device | a loop of links | too large | not readable | the file | departs, and why |\n"
        + "| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |";

    public const string FolderHeader =
        "| folder | nothing | refused | unreachable | a link | no folder | a loop of links | the folder | departs, and why |\n"
        + "| --- | --- | --- | --- | --- | --- | --- | --- | --- |";

    /// <summary>Whether the rule does otherwise than every store does.</summary>
    public static bool Departs(FileRule rule) =>
        rule.Nothing != Act.Begin
        || !Unknowing(rule.Refused)
        || !Unknowing(rule.Unreachable)
        || rule.Link is not (Act.Follow or Act.SetAside)
        || new[] { rule.Folder, rule.Empty, rule.Loop, rule.TooLarge, rule.Content }.Any(act => act != Act.SetAside);

    /// <inheritdoc cref="Departs(FileRule)"/>
    public static bool Departs(FolderRule rule) =>
        rule.Nothing != Act.Begin
        || !Unknowing(rule.Refused)
        || !Unknowing(rule.Unreachable)
        || rule.Link is not (Act.Follow or Act.SetAside)
        || rule.File != Act.SetAside
        || rule.Loop != Act.SetAside;

    public static string Row(FileRule rule) =>
        Row([$"`{rule.Name}`", .. rule.Acts.Select(Words), rule.File, rule.Departure ?? ""]);

    public static string Row(FolderRule rule) =>
        Row([$"`{rule.Name}`", .. rule.Acts.Select(Words), rule.Folder, rule.Departure ?? ""]);

    /// <summary>The act in the table's words.</summary>
    public static string Words(Act act) =>
        act switch
        {
            Act.Begin => "begun",
            Act.Use => "used",
            Act.SetAside => "set aside",
            Act.Leave => "left, done without",
            Act.End => "the start ends",
            Act.Fail => "the read fails",
            Act.PassOver => "passed over",
            Act.Replace => "the next write takes its place",
            Act.Remove => "removed",
            Act.Follow => "followed",
        };

    /// <summary>What a store may do with what tells it nothing of what is there.</summary>
    private static bool Unknowing(Act act) => act is Act.Leave or Act.End;

    private static string Row(IEnumerable<string> cells) => $"| {string.Join(" | ", cells)} |";
}
