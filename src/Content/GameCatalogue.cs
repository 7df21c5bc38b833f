/*
 * Fills one AssetCatalogue, first from the content folder and then by passing the same instance to
 * each Register method, which adds its own entries. Each call of Create builds a new catalogue.
 */
namespace Dodirov.Content;

/// <summary>Everything that the program can load by key: the content folder's files, the templates and the scenes.</summary>
public static class GameCatalogue
{
    public static AssetCatalogue Create()
    {
        var catalogue = new AssetCatalogue().AddFolder(Application.ContentFolder);
        DebugTemplates.Register(catalogue);
        SdkTemplates.Register(catalogue);
        SocialPanels.Register(catalogue);
        AdvertTemplates.Register(catalogue);
        CurrencyCounter.Register(catalogue);
        StoreTemplates.Register(catalogue);
        CampaignPanels.Register(catalogue);
        NewsFeedTemplates.Register(catalogue);
        LevelEditorScene.Register(catalogue);
        SystemPanels.Register(catalogue);
        LevelPopups.Register(catalogue);
        // Also registers TutorialTemplates and RefillPopup, so these two need no call here.
        GameplayScene.Register(catalogue);
        MenuScene.Register(catalogue);
        ChestTemplate.Register(catalogue);
        OfferPopups.Register(catalogue);
        NumbersDemoScene.Register(catalogue);
        GameApp.Register(catalogue);
        return catalogue;
    }
}
