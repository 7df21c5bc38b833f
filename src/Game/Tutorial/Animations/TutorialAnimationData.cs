namespace Dodirov.Vedudarer.Game;

/// <summary>What a tutorial animation is started with.</summary>
public abstract record TutorialAnimationData
{
    public Vector3 Position { get; init; }

    /// <summary>Otherwise the animation plays where the scene has it.</summary>
    public bool ApplyPosition { get; init; }
}

public sealed record TutorialClipAnimationData : TutorialAnimationData;

public sealed record TutorialCurveAnimationData : TutorialAnimationData
{
    public float Progress { get; init; }
}
