namespace Dodirov.Core;

/// <summary>The pop with which an icon shows that its number has changed.</summary>
public sealed record RefillUpdateValueSettings
{
    public float EnterToScale { get; init; } = 1.2f;
    public float EnterDuration { get; init; } = 0.25f;
    public Ease EnterEase { get; init; } = Ease.InSine;
    public float ExitToScale { get; init; } = 1;
    public float ExitDuration { get; init; } = 0.25f;
    public Ease ExitEase { get; init; } = Ease.OutSine;
}
