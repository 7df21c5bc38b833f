namespace Dodirov.Engine;

/// <summary>Hears of the wheel turning over its node.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Away from the user is positive Y.</param>
    void OnWheel(Vector2 notches);
}
