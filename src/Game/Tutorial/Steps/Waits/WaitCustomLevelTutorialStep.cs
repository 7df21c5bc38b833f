namespace Dodirov.Vedudarer.Game;

/// <summary>Passes at once on its level. On any other it holds the scenario for good.</summary>
public sealed class WaitCustomLevelTutorialStep(
    string id,
    (int Level, int SubLevel) levelInfo,
    CancellationToken token,
    CommonProfile commonProfile
) : WaitTutorialStep(id, token)
{
    public bool CanApply() => commonProfile.PassedLevels.Value == levelInfo.Level;

    protected override void BeginWaiting()
    {
        if (CanApply())
            Finish();
    }
}
