namespace Dodirov.Engine;

/// <summary>An open GUI group; disposing it closes the group.</summary>
public readonly struct GuiScope : IDisposable
{
    private readonly GuiGroup _group;

    internal GuiScope(GuiGroup group) => _group = group;

    public void Dispose() => GuiSurface.Recording?.Close(_group);
}
