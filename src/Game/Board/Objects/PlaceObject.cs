/*
 * Shows a seat through two nodes, of which the Selected setter turns one on and the other off.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>A seat on the board.</summary>
public class PlaceObject : BoardItem
{
    public required Node NormalRoot { get; init; }

    public required Node SelectedRoot { get; init; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedRoot.Active = value;
            NormalRoot.Active = !value;
        }
    }

    public override void Initialize(MergesCell info)
    {
        base.Initialize(info);
        // Assigned even if it is false already, since only the setter brings both nodes into line.
        Selected = false;
    }

    public virtual Task UpdatePlace(MergesCell info)
    {
        Info = info;
        return Task.CompletedTask;
    }
}
