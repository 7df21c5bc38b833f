using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The surfaces of the running GUI components, from the back to the front.</summary>
internal sealed class GuiStack
{
    private static readonly RunLocal<GuiStack> Instance = new();

    // Replaced as a whole, since a pass may switch components while the surfaces are being walked.
    private GuiSurface[] _surfaces = [];

    public static GuiStack Current => Instance.Value;

    public IReadOnlyList<GuiSurface> Surfaces => _surfaces;

    public void Add(GuiSurface surface) =>
        _surfaces = [.. _surfaces.Append(surface).OrderBy(each => each.SortingOrder)];

    public void Remove(GuiSurface surface) => _surfaces = [.. _surfaces.Except([surface])];

    /// <returns>True when the GUI keeps the event from the scene below it.</returns>
    public bool Handle(HostEvent hostEvent)
    {
        var isTaken = false;
        foreach (var surface in Enumerable.Reverse(_surfaces))
            isTaken |= surface.Input.Handle(hostEvent, isCovered: isTaken);
        return isTaken;
    }

    public void Draw(SKCanvas canvas)
    {
        foreach (var surface in _surfaces)
            surface.Draw(canvas);
    }
}
