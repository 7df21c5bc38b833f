namespace Dodirov.Vedudarer.Game;

/// <summary>The triggers of the booster bar's animator. The forced ones act at once.</summary>
public static class BoosterBarTriggers
{
    public const string Show = "show";
    public const string Hide = "hide";
    public const string ForceShow = "forceShow";
    public const string ForceHide = "forceHide";
}
