namespace Dodirov.Core;

/// <summary>One card of the performance overlay: a figure, a few lines of detail, and a graph of the figure's recent past.</summary>
public sealed class OverlayModule(string name, string unit, Color color, Func<float> measure, Func<string> describe)
{
    private const int HistoryLength = 48;
    private const int GraphHeight = 26;

    private static readonly GuiStyle Card = GuiSkin.Box with { Fill = GuiSkin.Window.Fill.WithAlpha(0.8f) };
    private static readonly GuiStyle DetailStyle = GuiSkin.None with { FontSize = 9 };

    private readonly GuiStyle _figureStyle = GuiSkin.None with { Weight = FontWeight.Bold, TextColor = color };
    private readonly float[] _history = new float[HistoryLength];
    private string _details = "";

    public string Name => name;

    /// <summary>Basic shows the figure, Text adds the details, Full adds the graph, and the others show nothing.</summary>
    public OverlayModuleState State { get; set; } = OverlayModuleState.Off;

    public bool IsShown => State is OverlayModuleState.Full or OverlayModuleState.Text or OverlayModuleState.Basic;

    internal void Sample()
    {
        if (!IsShown)
            return;

        _history.AsSpan(1).CopyTo(_history);
        _history[^1] = measure();
        _details = describe();
    }

    internal void Draw()
    {
        if (!IsShown)
            return;

        using var card = Gui.Column(Card);
        Gui.Label($"{_history[^1]:0} {unit}", _figureStyle);
        if (State != OverlayModuleState.Basic)
            Gui.Label(_details, DetailStyle);
        if (State != OverlayModuleState.Full)
            return;

        Gui.Tint = color;
        Gui.Graph(_history, _history.Max(), GraphHeight);
        Gui.Tint = Color.White;
    }
}
