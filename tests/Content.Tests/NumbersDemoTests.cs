/*
 * Lays out the numbers level with its HUD at two phone shapes and checks that no button crosses
 * the screen's edge. Stage supplies the engine and canvas, and both rectangles are compared in
 * world space.
 */
namespace Dodirov.Content.Tests;

public sealed class NumbersDemoTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    public void Every_button_of_the_level_and_its_hud_lies_wholly_on_the_screen(int width, int height)
    {
        _stage.Resize(width, height, 0.5f);
        _stage.Show(NumbersTemplate.Build(), NumbersTemplate.Hud());

        var screen = _stage.Root.WorldRect;
        var buttons = _stage.Root.GetAllInChildren<ThemedButton>().ToList();
        // Assert.All passes on an empty list, so a level without buttons would otherwise look
        // correct.
        Assert.NotEmpty(buttons);
        Assert.All(
            buttons,
            button =>
            {
                var rect = button.RectNode.WorldRect;
                Assert.True(
                    rect.X >= screen.X
                        && rect.Y >= screen.Y
                        && rect.Max.X <= screen.Max.X
                        && rect.Max.Y <= screen.Max.Y,
                    $"{button.Node.Name} at {rect} leaves the screen {screen}"
                );
            }
        );
    }
}
