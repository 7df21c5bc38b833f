using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>What sets one popup's frame apart from another's.</summary>
public sealed record PopupLook
{
    /// <summary>The key of the ribbon's text; with none, the popup's component fills it.</summary>
    public string? Title { get; init; }

    public Sprite Ribbon { get; init; } = Skin.RibbonCoral;

    /// <summary>A picture that rises from behind the ribbon.</summary>
    public Sprite? Crest { get; init; }

    public bool HasCloseButton { get; init; } = true;

    /// <summary>Adds rays and confetti.</summary>
    public bool IsFestive { get; init; }

    /// <summary>What is heard when the popup opens.</summary>
    public LevelBasedSound? Sound { get; init; } = LevelBasedSound.Interface;

    /// <summary>Makes room for a jingle: the music rests until the popup closes.</summary>
    public bool PausesMusic { get; init; }

    public Color Scrim { get; init; } = Palette.Scrim;

    public float Width { get; init; } = 860;
}
