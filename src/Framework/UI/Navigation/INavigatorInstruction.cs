namespace Dodirov.Core;

/// <summary>Takes the player to where a deep link points.</summary>
public interface INavigatorInstruction
{
    void NavigateTo(string link);
}
