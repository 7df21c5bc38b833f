using System.Globalization;

namespace Dodirov.Vedudarer.Game;

/// <summary>One text of the bubble: a translated format string and its arguments.</summary>
public sealed record TutorialStepDescription(string Description, params object?[] Args)
{
    public string Format() => string.Format(CultureInfo.CurrentCulture, Description, Args);
}
