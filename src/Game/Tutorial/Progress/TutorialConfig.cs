namespace Dodirov.Vedudarer.Game;

/// <summary>The bubble's timing, and the cells that each step of the scripts opens. The lists' spelling is that of their keys.</summary>
public sealed class TutorialConfig : ConfigSection
{
    public override string Name => "Tutorial Config";

    /// <summary>Seconds from the end of a text's typing until the bubble turns to the next by itself.</summary>
    public float TutorialMessageAutoChangeTime { get; set; } = 10;

    public float TutorialMessageAutoCloseTime { get; set; } = 10;

    public float TutorialAnimationReplayTime { get; set; } = 5;

    public List<TutorialCell?> FirstLeveFirstCells { get; set; } = [];

    public List<TutorialCell?> FirstLeveSecondCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveFirstCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveSecondCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveThirdCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveFourthCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveFifthCells { get; set; } = [];

    public List<TutorialCell?> SecondLeveSixthCells { get; set; } = [];
}
