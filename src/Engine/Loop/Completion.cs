namespace Dodirov.Engine;

/// <summary>A <see cref="Completion{T}"/> that carries no value.</summary>
public sealed class Completion : Completion<Unit>
{
    public bool TrySetResult() => TrySetResult(Unit.Default);
}
