namespace Dodirov.Ruduzira;

/// <summary>A step that a creative's author runs on it before it is packed.</summary>
public abstract class CreativeBuildProcessor : Component
{
    public abstract void ProcessCreative();
}
