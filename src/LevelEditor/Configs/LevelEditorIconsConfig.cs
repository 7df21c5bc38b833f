namespace LevelEditor.Scripts;

/// <summary>The icon of each cell type and seat type. A type without one is logged and gets none.</summary>
public sealed class LevelEditorIconsConfig
{
    /// <summary>The icons of every cell type but the passenger.</summary>
    public List<IconSettings<CellType>> NonRegular { get; init; } = [];

    public List<IconSettings<PlaceType>> PlaceSettings { get; init; } = [];

    /// <summary>The passenger's icon.</summary>
    public required IconSettings<CellType> CellObjectsSettings { get; init; }

    public Task<Sprite?> GetGridCellObjectIcon(CellType type) =>
        Load(type, type.IsTile() ? CellObjectsSettings : NonRegular.Find(icon => icon.Type == type));

    public Task<Sprite?> GetPlaceIcon(PlaceType type) => Load(type, PlaceSettings.Find(icon => icon.Type == type));

    private static async Task<Sprite?> Load<T>(T type, IconSettings<T>? icon)
    {
        if (icon is null)
        {
            EngineLog.Error($"not found settings for grid cell object {type}");
            return null;
        }

        // Asked for during a click, the icon is there before that frame is drawn, so a repainted cell never blinks.
        await Wait.Yield();
        return Assets.Get<Sprite>(icon.AssetRef.RuntimeKey);
    }

    public sealed record IconSettings<T>(T Type, AssetReference AssetRef);
}
