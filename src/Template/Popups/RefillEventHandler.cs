namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Acts for each flying icon that reaches the counter on its node.</summary>
public sealed class RefillEventHandler : Component
{
    public required Action OnFinished { get; init; }

    protected override void OnCreated() =>
        Node.Require<RefillTarget>().RefillObjectFinished.Subscribe(_ => OnFinished()).DisposeWith(this);
}
