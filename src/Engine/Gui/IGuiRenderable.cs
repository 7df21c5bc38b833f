namespace Dodirov.Engine;

/// <summary>The hook of a bound object that draws with <see cref="Gui"/>. Its container's <see cref="GuiRenderer"/> calls it.</summary>
public interface IGuiRenderable
{
    void GuiRender();
}
