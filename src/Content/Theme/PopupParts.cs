namespace Dodirov.Content;

/// <summary>What a popup component needs of its frame. The close button is inactive when the look has none.</summary>
public sealed record PopupParts(Animator Animator, RectNode Window, Text Title, Button Close) : PageParts(Animator);
