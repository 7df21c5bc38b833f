/*
 * Gives the art under one folder names that the compiler checks. Each property passes a fixed file
 * name to Get, which asks Assets for the sprite on every read; no sprite is held in a field here,
 * so a mistyped name shows only when its property is read.
 */
namespace Dodirov.Content;

/// <summary>The illustrations and backdrops.</summary>
public static class Pictures
{
    public static Sprite Airplane => Get("airplane");
    public static Sprite Cloud => Get("cloud");
    public static Sprite HintOwnSeat => Get("hint-own-seat");
    public static Sprite HintSeatBack => Get("hint-seat-back");
    public static Sprite Home => Get("home");
    public static Sprite HowToShift => Get("how-to-shift");
    public static Sprite HowToSwap => Get("how-to-swap");
    public static Sprite Night => Get("night");
    public static Sprite PassengersCheering => Get("passengers-cheering");
    public static Sprite PassengersWorried => Get("passengers-worried");
    public static Sprite Pilot => Get("pilot");
    public static Sprite SampleAdvert => Get("sample-advert");
    public static Sprite SampleBanner => Get("sample-banner");
    public static Sprite SampleOfferShift => Get("sample-offer-shift");
    public static Sprite SampleOfferSwap => Get("sample-offer-swap");
    public static Sprite SamplePromo => Get("sample-promo");
    public static Sprite Sky => Get("sky");
    public static Sprite Splash => Get("splash");

    /// <summary>
    /// The name is appended as it stands: "home" asks for "art/pictures/home". Renaming an asset
    /// means changing its string above.
    /// </summary>
    private static Sprite Get(string name) => Assets.Get<Sprite>("art/pictures/" + name);
}
