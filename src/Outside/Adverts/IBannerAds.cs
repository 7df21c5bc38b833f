namespace Dodirov.Outside;

/// <summary>The banner in the middle of the screen's bottom edge.</summary>
public interface IBannerAds
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Clicked;

    void Create(string unitId);

    void SetExtraParameter(string unitId, string name, string value);

    void SetBackgroundColor(string unitId, Color color);

    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}
