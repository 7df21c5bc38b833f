namespace Dodirov.Vedudarer.Game;

/// <summary>Lights up a passenger together with its own seat and with whoever else sits there.</summary>
public sealed class PassengerHighlight(CellsContainer cells, PlacesContainer places)
{
    public void Show(CellObject passenger, bool isLit)
    {
        var target = passenger.Info.Target;
        if (cells.TryGetValue(target, out var occupant) && occupant != passenger)
            (occupant as CharacterCellObject)?.Select(isLit);
        if (places.TryGetValue(target, out var seat))
            seat.Selected = isLit;
        passenger.OnSelect(isLit);
    }
}
