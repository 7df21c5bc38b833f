/*
 * Stores each value as its share of the top value, then draws the shares as bars rising from the
 * bottom edge, each filling 80% of its slot.
 */
namespace Dodirov.Engine;

/// <summary>A bar chart of a run of values.</summary>
internal sealed class GuiGraph : GuiElement
{
    private readonly List<float> _shares = [];

    public void Show(ReadOnlySpan<float> values, float top)
    {
        _shares.Clear();
        foreach (var value in values)
            _shares.Add(Maths.InverseLerp(0, top, value));
    }

    public override void Draw(in GuiPainter painter)
    {
        // Without values this float division does not throw, and the loop draws nothing.
        var width = Rect.Width / _shares.Count;
        for (var i = 0; i < _shares.Count; i++)
        {
            var height = Rect.Height * _shares[i];
            painter.Fill(this, new Rect(Rect.X + i * width, Rect.Max.Y - height, width * 0.8f, height), Color.White, 0);
        }
    }
}
