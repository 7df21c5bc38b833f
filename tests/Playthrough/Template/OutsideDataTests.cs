/*
 * Feeds the game incomplete or wrong data and checks that the bad entry is dropped while the
 * screen around it still works. Data reaches the game in two ways: a shipped JSON text is parsed,
 * edited and put back in the catalogue under its own key before Launch, or objects already loaded
 * are changed in the callback given to Launch or AtMenu. Where an error is expected, the test also
 * looks for it in the log or counts it with ExpectError.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Ruduzira;
using Dodirov.Vedudarer.Game;
using Newtonsoft.Json.Linq;

namespace Dodirov.Playthroughs;

/// <summary>Configuration and remote values that are incomplete or wrong are logged and left out; the screens still work.</summary>
public sealed class OutsideDataTests
{
    private const string Features = "Campaigns/Features.json";

    [Fact]
    public void An_empty_popup_reference_is_logged_and_the_popups_after_it_are_still_bound()
    {
        var game = new Playthrough();
        var key = "Configs/LevelBasedPanels.json";
        var panels = JObject.Parse(Shipped(game, key));
        panels["RemoveAdsPopup"] = "";
        // Stored under the shipped key before Launch, so the game reads the edited text when it
        // binds its panels.
        game.Catalogue.AddText(key, panels.ToString());
        using var _ = game.Launch();

        Assert.Contains(
            game.Log,
            entry =>
                entry.Message.Contains(
                    $"Invalid panelRef can't be used as IPanel: {LevelBasedScreenIds.RemoveAdsPopup}"
                )
        );
        // Only the emptied reference is left unbound. The two other popups show that one bad entry
        // does not stop the binding of the rest.
        Assert.False(game.Container.Has(typeof(IPanel<CreativePanel>), LevelBasedScreenIds.RemoveAdsPopup));
        Assert.True(game.Container.Has(typeof(IPanel<CreativePanel>), LevelBasedScreenIds.RefillSwapsPopup));
        Assert.True(game.Container.Has(typeof(IPanel<Popup>), LevelBasedScreenIds.UpdatePopup));
    }

    [Fact]
    public void A_goal_without_a_picture_and_an_unknown_booster_are_left_out_of_the_task_popup_which_still_closes()
    {
        using var game = Playthrough.AtMenu(
            3,
            game =>
            {
                // The list counts from zero, so index 2 is the third level, the one AtMenu is
                // asked for.
                var level = game.Resolve<LevelsConfig>().LevelsListStory[2];
                level.TaskList = [new() { Id = "luggage", Value = 2 }, new() { Id = "passengers", Value = 6 }];
                level.AvailableBoostersList = [new() { Id = "rocket" }, new() { Id = "swap" }];
            }
        );
        game.Click(game.Find<HomePanel>().PlayButton);
        var popup = game.WaitFor<TaskPopup>();

        // Of the two goals only the passengers one, with its 6, gets a container; luggage is the
        // goal left out. Likewise one of the two boosters remains, and each omission logs one
        // error.
        Assert.Contains("6", Assert.Single(game.FindAll<GoalContainer>()).CountText.Value);
        Assert.Single(game.FindAll<BoostContainer>());
        Assert.Equal(1, game.ExpectError("TaskModel<AssetReference> is not found!"));
        Assert.Equal(1, game.ExpectError("CurrencySettings is not found!"));

        game.Click(popup.CloseButton);
        game.RunUntil(() => !game.IsActive("TaskPopup"));
        Assert.True(game.IsInMenu);
    }

    [Theory]
    [InlineData("""{"ContentType":"Text","Text":"home.hint.play"}""", false)]
    [InlineData("""{"ContentType":"Image","SpriteGUID":"art/icons/swap"}""", true)]
    public void A_remote_hint_without_an_offset_or_a_size_points_from_the_middle_and_keeps_its_picture_s_size(
        string hint,
        bool isPicture
    )
    {
        using var game = WithFeatures(("home_play_hint", hint))
            .Launch(game =>
            {
                game.SkipTo(2);
                game.Resolve<ProgressProfile>().LevelPassedTotal.Value = 1;
            });
        game.Advance(3.5);
        var bubble = game.Find<BubbleHintController>();
        Assert.True(game.IsActive("BubbleHint"));

        // With no offset in the hint, the pointer stays at zero, the middle of its parent.
        Assert.Equal(Vector2.Zero, bubble.ContentPointer.LocalPosition.XY());
        Assert.Equal(isPicture, bubble.HintSprite.Node.Active);
        // With no size in the hint, the picture's node takes the sprite's own size. The text case
        // has no picture and checks the translated words instead of the key.
        if (isPicture)
            Assert.Equal(bubble.HintSprite.Sprite!.Size, bubble.HintSprite.RectNode.Size);
        else
            Assert.Contains("Tap to fly", bubble.HintText.Value);
    }

    [Fact]
    public void A_chest_with_more_rewards_than_its_popup_has_places_for_still_opens_and_pays()
    {
        var game = new Playthrough();
        var features = JObject.Parse(Shipped(game, Features));
        // Four rewards, more than the popup has a layout for. Swap appears twice with a count of
        // 1, which gives the 2 swaps checked at the end.
        var items = new JArray(
            from bonus in new[] { "swap", "shift", "swap", "shift" }
            select new JObject { ["bonus"] = bonus, ["count"] = 1 }
        );
        features["progress_chest_config"]![0]!["items"] = items;
        game.Catalogue.AddText(Features, features.ToString());
        using var _ = game.Launch(game =>
        {
            game.SkipTo(2);
            game.Resolve<ProgressProfile>().LevelPassedTotal.Value = 1;
            game.Resolve<CommonProfile>().ProgressChestPoints.Value = 3;
        });

        var popup = game.WaitFor<LevelBasedDoubleBonusPanel>();
        game.RunUntil(() => game.CanClick(popup.OpenButton.Node));
        game.Click(popup.OpenButton);
        game.RunUntil(() => popup.ClaimButtonsContainer.Active);
        Assert.Equal(1, game.ExpectError("has no layout for 4 rewards"));

        // Read after the chest is opened and before the claim, so the difference is what claiming
        // pays.
        var swaps = game.Balance(CurrencyType.Swap);
        game.Click(popup.ClaimButton);
        // The popup closing is not enough: the balance is compared only when the refill service
        // has finished too.
        game.RunUntil(() => !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress);
        Assert.Equal(swaps + 2, game.Balance(CurrencyType.Swap));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData(0, "")]
    [InlineData(3, "3")]
    public void A_refill_offer_with_no_payouts_or_an_empty_list_of_them_names_no_amount(int? count, string amount)
    {
        using var game = Playthrough.AtLevel(2);
        // Null gives no payout list, 0 gives an empty list, and 3 gives a list with one payout of
        // 3 swaps.
        var payout = count is null ? null : Enumerable.Repeat(new PayoutItem("swap", count.Value), count > 0 ? 1 : 0);
        var product = new ProductDef("swaps", StoreProductType.Consumable, ProductSource.RewardedVideo)
        {
            Payout = payout?.ToList(),
        };
        var loader = game.Resolve<IPanel<CreativePanel>>(LevelBasedScreenIds.RefillSwapsPopup);
        var popup = (CommonRefillPopup)game.Await(loader.LoadPanel());
        // The result is not awaited, because nothing in this test closes the popup and the wait
        // would not end.
        _ = popup.ShowAndWaitForResult([product], "refill", "swaps_tapped", new CampaignScreen());
        game.WaitFor<CommonRefillPopup>();

        // Takes the text between the first opening tag and its closing one: "<color=red>3</color>
        // more" gives "3", and "<color=red></color>" gives an empty string. Without any tag the
        // whole subtitle would be compared.
        var coloured = popup.SubtitleText.Value.Split("</color>")[0];
        Assert.Equal(amount, coloured[(coloured.IndexOf('>') + 1)..]);
    }

    /// <summary>
    /// The key has to name a text in the catalogue; a missing one throws here, before the test
    /// changes anything.
    /// </summary>
    private static string Shipped(Playthrough game, string key) => ((TextAsset)game.Catalogue.Find(key)!).Text;

    /// <summary>A game whose campaign service answers with these remote values beside the shipped ones.</summary>
    private static Playthrough WithFeatures(params (string Key, string Value)[] values)
    {
        var game = new Playthrough();
        var features = JObject.Parse(Shipped(game, Features));
        // Each value is stored as a JSON string, not as a nested object, so a hint stays text that
        // the game parses itself. A key already shipped is overwritten, and with a repeated key
        // the last value counts.
        foreach (var (key, value) in values)
            features[key] = value;
        game.Catalogue.AddText(Features, features.ToString());
        // Returned before launch, so the caller has to call Launch and dispose what it gives back.
        return game;
    }
}
