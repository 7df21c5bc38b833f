namespace Dodirov.Vedudarer.Game;

/// <summary>A hint that waits in the scene, switched off, until it is asked for by its id.</summary>
public abstract class TutorialAnimation : Component
{
    public required string Id { get; init; }

    /// <summary>Plays by itself while its node is active.</summary>
    public Animator? Animator { get; init; }

    public AnimationMask? AnimationMask { get; init; }

    /// <summary>None while it is stopped.</summary>
    public TutorialAnimationData? Data { get; private set; }

    public virtual void Initialize(TutorialAnimationData data)
    {
        Data = data;
        if (data.ApplyPosition)
            Animator?.Node.Position = data.Position;
        Animator?.Node.Active = true;
    }

    public virtual void Dispose()
    {
        Animator?.Node.Active = false;
        Data = null;
    }
}

/// <summary>An animation that accepts one kind of data only.</summary>
public abstract class TutorialAnimation<TData> : TutorialAnimation
    where TData : TutorialAnimationData
{
    public new TData? Data { get; private set; }

    public override void Initialize(TutorialAnimationData data)
    {
        base.Initialize(data);
        Data = (TData)data;
    }

    public override void Dispose()
    {
        Data = null;
        base.Dispose();
    }
}
