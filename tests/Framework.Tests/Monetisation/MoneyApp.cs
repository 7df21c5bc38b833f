/*
 * Shared set-up for the tests that deal in money. Start enters a module with a Source bound as the
 * campaign editor, and the extension methods read or change the wallet and place widgets in that
 * app. Product and Pack build products from text written as in a campaign. Source answers from
 * dictionaries that a test may edit while the app runs.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core.Tests;

/// <summary>The app in a module, with a campaign source that a test fills.</summary>
internal static class MoneyApp
{
    public static TestApp Start(Source? source = null, Action<Container>? install = null) =>
        TestApp.InModule(container =>
        {
            // Bound under the base type, so code that asks for that type gets this source. install
            // runs afterwards and can add its own bindings.
            container.BindInstance<RuduziraEditorMoq>(source ?? new Source());
            install?.Invoke(container);
        });

    /// <summary>Injects a widget and puts it among the game's panels.</summary>
    public static RectNode Place(this TestApp app, RectNode widget)
    {
        // The template hands back the existing widget instead of a copy, so the caller's reference
        // is the one that gets injected and shown.
        app.Container.Instantiate(new NodeTemplate(() => widget), app.Resolve<RectNode>(BaseApp.GamePopupsRootId));
        app.Step();
        return widget;
    }

    public static int Balance(this TestApp app, string currency) =>
        app.Resolve<Wallet>().Currencies.Get(currency).CurrentValue;

    public static void Change(this TestApp app, string currency, int amount) =>
        app.Resolve<Wallet>().Change("test", (currency, amount));

    public static bool IsInputLocked(this TestApp app) => EventSystem.Current is null;

    /// <summary>A product whose context is written as in a campaign, with single quotes.</summary>
    public static ProductDef Product<T>(string id, string context)
        where T : CampaignProduct, new()
    {
        // All single quotes become double quotes, so a value cannot contain an apostrophe.
        // IsConsumable is set only when the product is an InAppProduct; for other types that line
        // does nothing.
        var origin = new T
        {
            ProductID = id,
            Context = (Dictionary<string, object?>?)PlainJson.Parse(context.Replace('\'', '"')),
        };
        (origin as InAppProduct)?.IsConsumable = true;
        return new ProductDef(origin);
    }

    /// <summary>
    /// Doubled braces stand for literal ones: Pack("pack") gives
    /// {'title':'pack','items':[{'bonus':'swap','count':1}]}.
    /// </summary>
    public static ProductDef Pack(string id, string currency = "swap", int count = 1) =>
        Product<InAppProduct>(id, $"{{'title':'{id}','items':[{{'bonus':'{currency}','count':{count}}}]}}");

    public sealed class Source : RuduziraEditorMoq
    {
        /// <summary>
        /// Holds the banner's campaign from the start, so banners show unless a test removes it.
        /// </summary>
        public Dictionary<string, ICampaign> Campaigns { get; } = new() { ["banner_default"] = new BannerCampaign() };

        public Dictionary<string, object?> Features { get; } = [];

        public List<string> AskedSpots { get; } = [];

        public override float ConfigFetchDelay => 0;

        public override float FeatureFetchDelay => 0;

        public override ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams)
        {
            // Recorded before the lookup, so spots without a campaign, which get null, are listed
            // too.
            AskedSpots.Add(eventName);
            return Campaigns.GetValueOrDefault(eventName);
        }

        /// <summary>
        /// Both feature getters return the same live dictionary, so default and current features
        /// cannot differ here.
        /// </summary>
        public override Dictionary<string, object?> GetDefaultFeatures() => Features;

        public override Dictionary<string, object?> GetCurrentFeatures() => Features;
    }
}
