namespace Dodirov.Content;

/// <summary>The level editor's colours: a quiet dark frame around the game's own bright board.</summary>
internal static class EditorColors
{
    public static Color Workspace => Color.FromRgb(0x18191D);
    public static Color Sidebar => Color.FromRgb(0x222328);
    public static Color Card => Color.FromRgb(0x2D2E34);
    public static Color Well => Color.FromRgb(0x1B1C20);
    public static Color Raised => Color.FromBytes(70, 70, 70);
    public static Color Accent => Color.FromBytes(40, 145, 160);
    public static Color Ink => Color.FromRgb(0xF2F3F5);
    public static Color Muted => Color.FromRgb(0xA3A7B0);
}
