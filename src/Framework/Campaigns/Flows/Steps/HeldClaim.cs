namespace Dodirov.Core;

/// <summary>
/// Keeps a claimed reward off the disk until the box that paid it has moved on, and then saves both as one: a kill between
/// them would leave the reward paid and the box still due, to be paid again after the next start.
/// </summary>
internal sealed class HeldClaim(Wallet wallet, ProfileService profiles)
{
    private IDisposable? _hold;

    /// <summary>Takes the product. Saves wait from its first change of a balance on, if it is applied, until <see cref="MoveOn"/>.</summary>
    public async Task<CampaignResult> Take(Func<Task<CampaignResult>> take)
    {
        wallet.OnChanged += Hold;
        try
        {
            var result = await take();
            if (result != CampaignResult.Applied)
                Release();
            return result;
        }
        catch
        {
            Release();
            throw;
        }
        finally
        {
            wallet.OnChanged -= Hold;
        }
    }

    /// <summary>Moves the box on after an applied claim, and saves it with the reward.</summary>
    public async Task MoveOn(Func<Task> moveOn)
    {
        try
        {
            await moveOn();
        }
        finally
        {
            Release();
        }
    }

    private void Hold(IReadOnlyList<TransactionRecord> records, string source) => _hold ??= profiles.HoldSaves();

    private void Release()
    {
        _hold?.Dispose();
        _hold = null;
    }
}
