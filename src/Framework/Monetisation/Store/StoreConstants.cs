namespace Dodirov.Core;

/// <summary>The store's ids, and the keys that it reads in a product's context.</summary>
public static class StoreConstants
{
    /// <summary>The factory whose templates are tried last.</summary>
    public const string DefaultStoreFactory = "";

    /// <summary>The name of the node that carries the factory.</summary>
    public const string StoreFactory = "StoreFactory";

    public const string ProductTagParam = "tag";

    /// <summary>A reward item that has one is a main reward; its value picks a variant of the icon.</summary>
    public const string ProductSizeParam = "size";

    public const string ProductTitleParam = "title";
    public const string ProductColorParam = "color";
    public const string ProductBadgeTextParam = "badge";
    public const string ProductBadgeParam = "badge_color";
}
