/*
 * Gives theme tests a running engine with one canvas at its root. The constructor adds the event
 * system and root, Resize sets the screen and the layout size together, and Show puts nodes under
 * Root. Each ends with a step, so callers can measure at once.
 */
namespace Dodirov.Content.Tests;

/// <summary>An engine with the game's catalogue and an empty canvas to put themed nodes on.</summary>
internal sealed class Stage : TestEngine
{
    /// <summary>
    /// Sample wording for the "kit." keys, joined to the game's catalogue before the base engine is
    /// built.
    /// </summary>
    private const string SampleTexts = """
        {
          "kit.title": "Level complete", "kit.pause": "Paused", "kit.lost": "Out of moves", "kit.continue": "Continue",
          "kit.restart": "Restart", "kit.leave": "Leave", "kit.claim": "Claim", "kit.later": "No, thanks", "kit.music": "Music",
          "kit.swap": "Swap", "kit.best": "Best value", "kit.mail": "Your e-mail",
          "kit.body": "Walk every passenger to the seat on their ticket."
        }
        """;

    private readonly CanvasScaler _scaler = new();

    public Stage()
        : base(GameCatalogue.Create().AddText("Strings/en/kit.json", SampleTexts))
    {
        AddEventSystem();
        Root = Add(new RectNode("Stage").With(new Canvas(), _scaler));
        Step();
    }

    public RectNode Root { get; }

    public void Resize(int width, int height, float zoom)
    {
        // Fractions of a pixel are dropped: 1080 by 2340 at 0.5 gives 540 by 1170.
        Host.ScreenSize = new((int)(width * zoom), (int)(height * zoom));
        _scaler.ReferenceResolution = new(width, height);
        Step();
    }

    public void Show(params IEnumerable<Node?> nodes)
    {
        // Adds to what is already there; an earlier Show is not cleared.
        Root.Add(nodes);
        Step();
    }
}
