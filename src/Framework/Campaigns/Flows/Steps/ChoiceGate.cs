namespace Dodirov.Core;

/// <summary>Lets the player's choices on one screen through one at a time, and keeps the last answer.</summary>
internal sealed class ChoiceGate
{
    private Completion? _open;

    public CampaignResult Answer { get; private set; }

    /// <summary>Does nothing while another choice is being handled. A choice that throws is logged, and answers Failed.</summary>
    public void Handle(Func<Task<CampaignResult>> choice, Func<Task> whenApplied)
    {
        if (_open is not { IsPending: true })
            Run(_open = new Completion()).Forget();

        async Task Run(Completion handled)
        {
            try
            {
                Answer = CampaignResult.Failed;
                Answer = await choice();
                if (Answer == CampaignResult.Applied)
                    await whenApplied();
            }
            finally
            {
                handled.TrySetResult();
            }
        }
    }

    /// <summary>Waits for a choice that is still being handled, since its advert or grant will follow whatever became of the screen.</summary>
    public async Task<CampaignResult> AnswerOr(CampaignResult withoutAnswer)
    {
        if (_open is not null)
            await _open;
        return Answer == CampaignResult.None ? withoutAnswer : Answer;
    }
}
