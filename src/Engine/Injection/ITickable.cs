namespace Dodirov.Engine;

/// <summary>An object that its container calls every frame, in the update phase.</summary>
public interface ITickable
{
    void Tick();
}
