/*
 * Checks by reflection that the ids in two ban lists resolve to real symbols. The theory reads a
 * list from the src folder under the repository's root and hands each id to IsThere, which finds
 * the type, rebuilds the id text of its methods and compares that with the line. Ids resolve only
 * through the assemblies in Banning, so a ban on another library's symbol needs its assembly added
 * there.
 */
using System.Reflection;

namespace Dodirov.Desktop.Tests;

/// <summary>
/// Each line of the ban names a symbol that is there: the analyser passes over a line that names none, without a word, and
/// bans nothing by it.
/// </summary>
public class BannedSymbolsTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so an id must name the type that declares the
    /// member.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    /// <summary>The assemblies whose symbols the ban names.</summary>
    private static readonly Assembly[] Banning =
    [
        typeof(object).Assembly,
        typeof(DriveInfo).Assembly,
        typeof(System.Xml.XmlReader).Assembly,
        typeof(System.Xml.Linq.XDocument).Assembly,
        typeof(SkiaSharp.SKBitmap).Assembly,
        typeof(HarfBuzzSharp.Blob).Assembly,
        typeof(Svg.Skia.SKSvg).Assembly,
        typeof(Svg.SvgDocument).Assembly,
        typeof(SDL.SDL3).Assembly,
    ];

    [Theory]
    [InlineData("BannedSymbols.txt")]
    [InlineData("BannedSymbols.Clock.txt")]
    public void Every_line_of_the_ban_names_a_symbol_that_is_there(string file)
    {
        // Only the text before the first semicolon is the id; blank lines are dropped, as id[0] in
        // IsThere would throw on them.
        var ids = File.ReadLines(Path.Combine(RepositoryRoot(), "src", file))
            .Where(line => line.Length > 0)
            .Select(line => line.Split(';')[0])
            .ToList();

        // An empty list would otherwise pass, with nothing missing from it.
        Assert.NotEmpty(ids);
        var missing = ids.Where(id => !IsThere(id)).ToList();
        Assert.True(missing.Count == 0, $"The ban names what is not there: {string.Join(", ", missing)}");
    }

    /// <summary>Whether a type, method, constructor or property of that documentation id is there.</summary>
    private static bool IsThere(string id)
    {
        // "M:System.IO.File.Delete(System.String)" gives kind 'M', path "System.IO.File.Delete"
        // and parameters "(System.String)".
        var (kind, rest) = (id[0], id[2..]);
        var open = rest.IndexOf('(');
        var (path, parameters) = open < 0 ? (rest, "") : (rest[..open], rest[open..]);
        if (kind == 'T')
            return TypeOf(path) is not null;

        // The parameters are cut off by now, so their dots can't be taken for the one before the
        // member's name.
        var dot = path.LastIndexOf('.');
        if (TypeOf(path[..dot]) is not { } type)
            return false;
        var member = path[(dot + 1)..];
        // A property is matched by name alone, a method by name and parameters; any other kind,
        // such as a field's 'F', counts as missing.
        return kind switch
        {
            'P' => type.GetProperty(member, Members) is not null,
            'M' => type.GetMethods(Members)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Members))
                .Any(method => NameOf(method) == member && ParametersOf(method) == parameters),
            _ => false,
        };
    }

    private static Type? TypeOf(string name) =>
        Banning.Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type is not null);

    /// <summary>
    /// Reflection calls a constructor ".ctor", where an id has "#ctor"; a generic method gets its
    /// count of type parameters, as in "Name``1".
    /// </summary>
    private static string NameOf(MethodBase method) =>
        method is ConstructorInfo ? "#ctor"
        : method.IsGenericMethodDefinition ? $"{method.Name}``{method.GetGenericArguments().Length}"
        : method.Name;

    /// <summary>
    /// Without parameters there are no brackets, which equals the empty string IsThere keeps for an
    /// id with none.
    /// </summary>
    private static string ParametersOf(MethodBase method) =>
        method.GetParameters() is { Length: > 0 } parameters
            ? $"({string.Join(",", parameters.Select(parameter => IdOf(parameter.ParameterType)))})"
            : "";

    /// <summary>A type as a documentation id names it; a function pointer has no name there.</summary>
    private static string IdOf(Type type) =>
        type switch
        {
            { IsByRef: true } => IdOf(type.GetElementType()!) + "@",
            { IsPointer: true } => IdOf(type.GetElementType()!) + "*",
            { IsArray: true } => IdOf(type.GetElementType()!) + "[]",
            { IsFunctionPointer: true } => "",
            { IsGenericMethodParameter: true } => $"``{type.GenericParameterPosition}",
            { IsGenericParameter: true } => $"`{type.GenericParameterPosition}",
            { IsConstructedGenericType: true } =>
                $"{IdOf(type.GetGenericTypeDefinition()).Split('`')[0]}{{{string.Join(",", type.GetGenericArguments().Select(IdOf))}}}",
            _ => type.FullName!.Replace('+', '.'),
        };

    private static string RepositoryRoot()
    {
        // Climbs from the tests' output folder; GetDirectoryName gives null above the root, which
        // ends the loop.
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "Vedudarer.slnx")))
                return folder;
        throw new DirectoryNotFoundException("The repository's root is not above the tests.");
    }
}
