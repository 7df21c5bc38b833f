namespace Dodirov.Core;

/// <summary>Which of the player's switches mutes a category. Only sounds stop when the app loses focus.</summary>
public enum AudioType
{
    Music,
    Sound,
}
