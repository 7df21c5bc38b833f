namespace Dodirov.Vedudarer.Game;

/// <summary>An effect that lasts as long as the particle system on its node.</summary>
public sealed class ParticleCellEffect : CellEffect
{
    private ParticleSystem Particles => Node.Get<ParticleSystem>()!;

    public override async Task DestroyAsync()
    {
        if (Particles.IsPlaying)
            await Wait.While(() => IsRunning && Particles.IsPlaying, CancellationToken).WasCanceled();
    }

    public override void ChangeStartSize((float Min, float Max) size) => Particles.StartSize = size;
}
