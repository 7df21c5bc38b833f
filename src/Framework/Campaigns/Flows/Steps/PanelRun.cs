namespace Dodirov.Core;

/// <summary>One showing of a campaign's products in one of the app's panels. It ends when the panel has gone and no choice is open.</summary>
internal sealed class PanelRun(RuduziraService service, CampaignRun run, CreativePanel panel)
{
    private readonly ChoiceGate _choices = new();

    /// <summary>Acts on the product that the player chose.</summary>
    public required Func<ProductDef, Task<CampaignResult>> Take { get; init; }

    /// <summary>Follows a choice that was applied, before a panel that closes after a purchase is closed.</summary>
    public Func<Task>? OnApplied { get; init; }

    /// <summary>After one applied choice, the others are ignored.</summary>
    public bool IsSingleUse { get; init; }

    /// <summary>The result when neither the player nor a choice of theirs closed the panel.</summary>
    public CampaignResult WhenClosedByItself { get; init; } = CampaignResult.Aborted;

    public CampaignResult LastAnswer => _choices.Answer;

    /// <summary>A panel that throws is taken off the screen, and the exception goes on.</summary>
    public async Task<CampaignResult> Show(IReadOnlyList<ProductDef> products, Action? onImpression = null)
    {
        panel.OnBuyProductClicked += OnChosen;
        try
        {
            service.TrackImpression(run.Campaign, run.Spot);
            onImpression?.Invoke();
            var closing = await panel.ShowAndWaitForResult(products, run.ScreenId, run.Spot, run.Screen);
            return await _choices.AnswerOr(
                closing == CreativePanel.Result.ClosedByUser ? CampaignResult.Declined : WhenClosedByItself
            );
        }
        finally
        {
            panel.OnBuyProductClicked -= OnChosen;
            panel.Abort();
        }
    }

    /// <summary>As <see cref="Show"/>, but a panel that throws is logged and reported, and gives None.</summary>
    public async Task<CampaignResult> ShowOrReport(IReadOnlyList<ProductDef> products, Action? onImpression = null)
    {
        try
        {
            return await Show(products, onImpression);
        }
        catch (Exception exception)
        {
            service.LogError($"Failed to show screen {run.ScreenId} - {exception.Message}");
            run.ReportScreenFailure();
            return CampaignResult.None;
        }
    }

    /// <summary>A panel still takes clicks while it hides.</summary>
    private void OnChosen(ProductDef product)
    {
        var isUsedUp = IsSingleUse && LastAnswer == CampaignResult.Applied;
        if (panel.State.CurrentValue.IsShownOrShowing() && !isUsedUp)
            _choices.Handle(() => Take(product), FollowApplied);
    }

    private async Task FollowApplied()
    {
        if (OnApplied is not null)
            await OnApplied();
        if (panel.CloseAfterPurchase)
            await panel.HideWithResultAsync(CreativePanel.Result.Closed);
    }
}
