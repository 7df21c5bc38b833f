/*
 * Gives each icon a typed name, so that panels and buttons need not spell out asset paths. Every
 * property passes its own file name to Get, which puts the icon folder in front and asks Assets
 * for the sprite. Nothing is kept in a field here: the request is made each time a property is
 * read, usually while a panel is being built, and not when the class is first touched.
 */
namespace Dodirov.Content;

/// <summary>The small pictures, drawn for a square of about 128.</summary>
public static class Icons
{
    public static Sprite Advert => Get("advert");
    public static Sprite App => Get("app");
    public static Sprite Back => Get("back");
    public static Sprite Bell => Get("bell");
    public static Sprite Chest => Get("chest");
    /// <summary>
    /// Names of several words are joined by hyphens in the asset, so this one resolves to
    /// art/icons/chest-open.
    /// </summary>
    public static Sprite ChestOpen => Get("chest-open");
    public static Sprite Clock => Get("clock");
    public static Sprite Close => Get("close");
    public static Sprite Coin => Get("coin");
    public static Sprite Document => Get("document");
    public static Sprite Done => Get("done");
    public static Sprite Exit => Get("exit");
    public static Sprite Gift => Get("gift");
    public static Sprite GiftOpen => Get("gift-open");
    public static Sprite Hand => Get("hand");
    public static Sprite Heart => Get("heart");
    public static Sprite Home => Get("home");
    public static Sprite Info => Get("info");
    public static Sprite Lock => Get("lock");
    public static Sprite Mail => Get("mail");
    public static Sprite Minus => Get("minus");
    public static Sprite Moves => Get("moves");
    public static Sprite MovesToken => Get("moves-token");
    public static Sprite Music => Get("music");
    public static Sprite News => Get("news");
    public static Sprite Next => Get("next");
    public static Sprite NoAdverts => Get("no-adverts");
    public static Sprite NoInternet => Get("no-internet");
    public static Sprite Passenger => Get("passenger");
    public static Sprite Pause => Get("pause");
    public static Sprite Picture => Get("picture");
    public static Sprite Play => Get("play");
    public static Sprite Plus => Get("plus");
    public static Sprite Question => Get("question");
    public static Sprite Restart => Get("restart");
    public static Sprite Seat => Get("seat");
    public static Sprite Settings => Get("settings");
    public static Sprite Share => Get("share");
    public static Sprite Shield => Get("shield");
    public static Sprite Shift => Get("shift");
    public static Sprite ShiftToken => Get("shift-token");
    public static Sprite Shop => Get("shop");
    public static Sprite Sound => Get("sound");
    public static Sprite Spinner => Get("spinner");
    public static Sprite Star => Get("star");
    public static Sprite StarEmpty => Get("star-empty");
    public static Sprite Swap => Get("swap");
    public static Sprite SwapToken => Get("swap-token");
    public static Sprite Tick => Get("tick");
    public static Sprite Ticket => Get("ticket");
    public static Sprite Trophy => Get("trophy");
    public static Sprite Undo => Get("undo");
    public static Sprite Vibration => Get("vibration");
    public static Sprite Warning => Get("warning");

    /// <summary>
    /// The compiler cannot check the name against the art, so renaming an icon means changing the
    /// asset and its string together. The property's own name plays no part in the lookup and can
    /// change freely.
    /// </summary>
    private static Sprite Get(string name) => Assets.Get<Sprite>("art/icons/" + name);
}
