namespace Dodirov.Vedudarer.Game;

/// <summary>Edits the session's settings in the debug menu.</summary>
public sealed class SessionConfigDrawer : ConfigSectionDrawer<SessionConfig>
{
    protected override void Draw(Prefs prefs, SessionConfig config, IReadOnlyList<ConfigSection> configs) =>
        GUITools.DrawSimpleFields(config);
}
