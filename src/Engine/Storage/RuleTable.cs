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

    /// <summary>The rule's row in its table.</summary>
    public static string Row(StoreRule rule) =>
        $"| {string.Join(" | ", [$"`{rule.Name}`", .. rule.Acts.Select(act => Words(act, rule)), rule.Use, rule.Departure ?? ""])} |";

    /// <summary>The act in the table's words; null, for an answer that can't occur at the name, says so.</summary>
    private static string Words(Act? act, StoreRule rule) =>
        act is null
            ? "can't occur"
            : act.Value switch
            {
                Act.Begin => "begun",
                Act.Use => "used",
                Act.SetAside => "set aside",
                Act.Leave => "left, done without",
                Act.End => "the start ends",
                Act.Fail => rule.Reads ? "the read fails" : "the write fails",
                Act.PassOver => "passed over",
                Act.Replace => "the next write takes its place",
                Act.Remove => "removed",
                Act.Follow => "followed",
            };
}
