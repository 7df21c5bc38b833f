namespace Dodirov.Core.Templates.LevelBased;

/// <summary>An element of the task popup: a picture, which lives as long as the module, and a count.</summary>
public abstract class CountedIcon : Component
{
    private AddressablesService _assets = null!;

    public required Text CountText { get; init; }

    public required Image IconImage { get; init; }

    protected async Task Show(AssetReference? icon, int count)
    {
        CountText.Value = $"{count}";
        IconImage.Sprite = await _assets.LoadAsync<Sprite>(icon);
    }

    private void Construct(AddressablesService assets) => _assets = assets;
}
