namespace Dodirov.Vedudarer.Game;

/// <summary>All that the scripts of the gameplay scene watch and work with.</summary>
public sealed record TutorialStage(
    MergesGame Game,
    MergesBoard Board,
    InputManager Input,
    InputMovingController MovingController,
    CellLocker CellLocker,
    TutorialAnimationController Animations,
    DescriptionTagControllerGame Tags,
    [Id(TutorialPanel.Id)] IPanel<TutorialPanel> Panel,
    TimeScaleController TimeScale,
    TutorialConfig Config,
    CommonProfile CommonProfile,
    Wallet Wallet,
    ILocalizer Localizer,
    CancellationToken CancellationToken
);
