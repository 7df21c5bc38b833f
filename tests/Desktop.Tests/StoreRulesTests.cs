/*
 * Holds the tables in docs/architecture.md to the StoreRule values in the program's static fields.
 * Reflection starts at the desktop assembly and follows references to the repository's own
 * projects; Declared gathers and sorts the rules, and DeclaredRules splits them into files and
 * folders for the two tests.
 */
using System.Reflection;

namespace Dodirov.Desktop.Tests;

/// <summary>The architecture's table of what each store does with what it finds is the rules that the stores declare.</summary>
public class StoreRulesTests
{
    /// <summary>
    /// The tables are found by these exact lines, so a mark changed here must change in the
    /// document too.
    /// </summary>
    private const string FilesMark = "<!-- the files' rules -->";
    private const string FoldersMark = "<!-- the folders' rules -->";

    [Fact]
    public void The_architectures_tables_are_the_declared_rules()
    {
        var (files, folders) = DeclaredRules();
        var expected = string.Join(
            "\n\n",
            Table(FilesMark, RuleTable.FileHeader, files.Select(RuleTable.Row)),
            Table(FoldersMark, RuleTable.FolderHeader, folders.Select(RuleTable.Row))
        );

        // CRLF line endings would hide the blank lines that the search below depends on.
        var document = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"))
            .ReplaceLineEndings("\n");
        var start = document.IndexOf(FilesMark, StringComparison.Ordinal);
        var second = document.IndexOf(FoldersMark, StringComparison.Ordinal);
        // The slice ends at the blank line after the folders' table. A missing mark or blank line
        // gives an empty string, so the test fails and prints the lines to paste.
        var end = second < 0 ? -1 : document.IndexOf("\n\n", second, StringComparison.Ordinal);
        var actual = start < 0 || end < start ? "" : document[start..end];

        Assert.True(
            expected == actual,
            $"docs/architecture.md must hold the declared rules, as these lines, in place of its own:\n\n{expected}\n"
        );
    }

    /// <summary>A rule says why it departs from the one that every store follows exactly when it does.</summary>
    [Fact]
    public void A_rule_gives_its_reason_exactly_where_it_departs()
    {
        var (files, folders) = DeclaredRules();
        Assert.All([.. files, .. folders], rule => Assert.True(rule.Departs == rule.Departure is not null, rule.Name));
        // Assert.All passes on an empty list, so this catches a search that found nothing.
        Assert.NotEmpty(files);
    }

    private static string Table(string mark, string header, IEnumerable<string> rows) =>
        string.Join("\n", [mark, header, .. rows]);

    /// <summary>Every rule that a project of the program declares as a static field, in the order of their names.</summary>
    internal static IReadOnlyList<StoreRule> Declared()
    {
        // A field of an open generic type has no value to read, so those are left out. GetValue
        // runs the type's static initialiser, and one that throws fails the tests.
        var fields = ProgramAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type =>
                type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Where(field => !field.DeclaringType!.ContainsGenericParameters)
            .Select(field => field.GetValue(null))
            .ToList();
        // A field may hold one rule or a collection; other values and nulls add nothing. Distinct
        // keeps a rule once when a list repeats it.
        return
        [
            .. fields
                .SelectMany(value => value as IEnumerable<StoreRule> ?? (value is StoreRule rule ? [rule] : []))
                .Distinct()
                .OrderBy(rule => rule.Name, StringComparer.Ordinal),
        ];
    }

    private static (IReadOnlyList<StoreRule> Files, IReadOnlyList<StoreRule> Folders) DeclaredRules()
    {
        var rules = Declared();
        return ([.. rules.Where(rule => !rule.IsFolder)], [.. rules.Where(rule => rule.IsFolder)]);
    }

    /// <summary>The program's own assemblies: the desktop's, and every one of this repository's that it refers to.</summary>
    private static IEnumerable<Assembly> ProgramAssemblies()
    {
        var seen = new HashSet<string>();
        var waiting = new Stack<Assembly>([typeof(DesktopApp).Assembly]);
        while (waiting.TryPop(out var assembly))
        {
            // An assembly that several others refer to is pushed more than once but yielded once.
            if (!seen.Add(assembly.GetName().Name!))
                continue;
            yield return assembly;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (IsOurs(name))
                    waiting.Push(Assembly.Load(name));
        }
    }

    /// <summary>
    /// Relies on a project's folder, project file and assembly sharing one name.
    /// </summary>
    private static bool IsOurs(AssemblyName name) =>
        File.Exists(Path.Combine(RepositoryRoot(), "src", name.Name!, name.Name + ".csproj"));

    private static string RepositoryRoot()
    {
        // GetDirectoryName gives null above the root, which ends the climb.
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "Vedudarer.slnx")))
                return folder;
        throw new DirectoryNotFoundException("The repository's root is not above the tests.");
    }
}
