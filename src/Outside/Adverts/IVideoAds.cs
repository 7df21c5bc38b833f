namespace Dodirov.Outside;

/// <summary>One format of full-screen advert. A show ends with exactly one of <see cref="Hidden"/> and <see cref="DisplayFailed"/>.</summary>
public interface IVideoAds
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdError>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    /// <summary>Comes before <see cref="Hidden"/>, and only for the rewarded format.</summary>
    event Action? RewardReceived;

    event Action<AdInfo>? Hidden;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId, string placement);
}
