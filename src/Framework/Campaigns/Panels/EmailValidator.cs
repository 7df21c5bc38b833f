using System.Text.RegularExpressions;

namespace Dodirov.Core;

/// <summary>The rule by which the e-mail popup accepts an address.</summary>
public static partial class EmailValidator
{
    public const string EmailPattern = @"^(?!.{50})([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$";

    [GeneratedRegex(EmailPattern)]
    private static partial Regex Rule { get; }

    public static bool IsValidEmail(string email) => Rule.IsMatch(email);
}
