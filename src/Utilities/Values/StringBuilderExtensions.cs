using System.Text;

namespace Dodirov.Utilities;

/// <summary>Keeps optional pieces of a text inside one chain of calls.</summary>
public static class StringBuilderExtensions
{
    public static StringBuilder AppendIf(this StringBuilder sb, bool condition, string? value) =>
        condition ? sb.Append(value) : sb;
}
