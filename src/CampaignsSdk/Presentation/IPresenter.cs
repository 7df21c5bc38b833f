namespace Dodirov.Ruduzira;

/// <summary>Something that can put a creative on the screen and take it off again.</summary>
public interface IPresenter
{
    event Action<int>? OnItemClicked;

    /// <summary>Carries true when the player asked to close.</summary>
    event Action<bool>? OnCloseRequested;

    object? Creative { get; set; }

    Task Show(CampaignScreen screen);

    Task Hide();
}
