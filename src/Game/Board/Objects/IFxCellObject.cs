namespace Dodirov.Vedudarer.Game;

/// <summary>What the containers and the visualisers need of any object on the board.</summary>
public interface IFxCellObject
{
    float PositionZ { get; set; }

    MergesCell Info { get; }

    void Initialize(MergesCell info);

    void ShowSpawnEffect();

    Task ShowApplyEffect();

    Task ShowDestroyEffect();
}
