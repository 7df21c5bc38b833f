using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>Where a product comes from. The description is the source under which the wallet books its payout.</summary>
public enum ProductSource
{
    [Description("InApp")]
    InApp,

    [Description("Ad")]
    RewardedVideo,

    [Description("Subscription")]
    Subscription,

    [Description("Bonus")]
    Bonus,

    [Description("DeepLink")]
    DeepLink,

    [Description("ExternalLink")]
    ExternalLink,

    [Description("InfoProduct")]
    InfoProduct,
}
