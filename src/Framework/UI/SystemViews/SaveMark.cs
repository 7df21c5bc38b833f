namespace Dodirov.Core;

/// <summary>The small mark that stands on every screen while the profiles can't be saved; a click tells the notice again.</summary>
public sealed class SaveMark : Component
{
    public const string TemplateKey = "system/save-mark";

    private Vector2 _home;

    public required Button Open { get; init; }

    /// <summary>Keeps the mark where the screen shown leaves room for it (<see cref="SaveFailurePlace"/>).</summary>
    public void Stand()
    {
        if (Open.Node is RectNode pill)
            SaveFailurePlace.Put(pill, _home, isMark: true);
    }

    protected override void OnCreated()
    {
        if (Open.Node is RectNode pill)
            _home = pill.AnchoredPosition;
    }
}
