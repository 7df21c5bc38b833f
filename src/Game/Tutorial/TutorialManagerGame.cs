namespace Dodirov.Vedudarer.Game;

/// <summary>The manager of the gameplay scene, which knows the three scripts. The session starts and ends it.</summary>
public sealed class TutorialManagerGame(TutorialProfile profile, PanelHelper popupHelper, TutorialStage stage)
    : TutorialManager(profile, popupHelper)
{
    protected override TutorialScenario? GetTutorialScenario(TutorialInfo info) =>
        info.Type switch
        {
            TutorialType.FirstLevel => new FirstLevelTutorial(this, info, stage),
            TutorialType.SecondLevel => new SecondLevelTutorial(this, info, stage),
            TutorialType.Moves => new MovesTutorial(this, info, stage),
            _ => null,
        };
}
