namespace Dodirov.Engine;

/// <summary>The points of a frame at which waits resume, in the order in which they come.</summary>
public enum LoopPhase
{
    /// <summary>After input, before the components' updates.</summary>
    Update,

    /// <summary>After the components' updates.</summary>
    EndOfUpdate,

    /// <summary>After tweens and animators have stepped.</summary>
    BeforeLateUpdate,

    /// <summary>After the components' late updates.</summary>
    LateUpdate,
}
