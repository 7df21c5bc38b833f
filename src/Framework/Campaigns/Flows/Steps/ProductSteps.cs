using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>What happens when the player takes a product, for each way in which one can be had.</summary>
internal sealed class ProductSteps(
    RewardedAdverts adverts,
    PurchaseHandler purchases,
    Wallet wallet,
    FullscreenSpinner spinner
)
{
    /// <summary>Takes a product that is bought, earned or free from an open panel. Any other gives None.</summary>
    public Task<CampaignResult> Take(CampaignRun run, ProductDef product, CreativePanel screen) =>
        product.Source switch
        {
            ProductSource.InApp or ProductSource.Subscription => PurchaseInAppProduct(run, product, screen),
            ProductSource.RewardedVideo => PurchaseRewardProduct(run, product, screen),
            ProductSource.Bonus => Task.FromResult(ApplyBonusProduct(run, product)),
            _ => Task.FromResult(CampaignResult.None),
        };

    public async Task<CampaignResult> PurchaseInAppProduct(CampaignRun run, ProductDef product, CreativePanel screen)
    {
        using var inputLock = InputUtility.DisableEventSystem();
        return await Purchase(
            run,
            product,
            () =>
            {
                run.ReportClick(product);
                screen.SetNormalState();
            }
        );
    }

    /// <summary>Grants the product behind the spinner. No payment is taken.</summary>
    public async Task<CampaignResult> Purchase(CampaignRun run, ProductDef product, Action beforeGrant)
    {
        using var spin = await spinner.ShowAsDisposable();
        beforeGrant();
        purchases.ApplyPurchase(run.GrantOf(product));
        return CampaignResult.Applied;
    }

    public async Task<CampaignResult> PurchaseRewardProduct(CampaignRun run, ProductDef product, CreativePanel screen)
    {
        run.ReportClick(product);
        screen.SetNormalState();
        var result = await adverts.ShowRewardedVideo(run, product);
        if (result == CampaignResult.NoInternet)
            screen.SetNoInternetState();
        else if (result == CampaignResult.Failed)
            screen.SetErrorState();
        return result;
    }

    /// <summary>A panel that closes after a purchase goes before the wallet changes.</summary>
    public async Task<CampaignResult> ApplyBonusScreenProduct(CampaignRun run, ProductDef product, CreativePanel screen)
    {
        screen.SetNormalState();
        if (screen.CloseAfterPurchase)
            await screen.HideWithResultAsync(CreativePanel.Result.Closed);
        return ApplyBonusProduct(run, product);
    }

    /// <summary>Credits a free product as one batch of the wallet.</summary>
    public CampaignResult ApplyBonusProduct(CampaignRun run, ProductDef product, bool trackClicks = true)
    {
        wallet.BeginTransactionsCaching();
        try
        {
            if (trackClicks)
                run.ReportClick(product);
            purchases.ApplyPurchase(run.GrantOf(product));
            RuduziraManager.TrackFreeBonusGranted(product.Id);
            return CampaignResult.Applied;
        }
        finally
        {
            wallet.FinishTransactionsCaching();
        }
    }
}
