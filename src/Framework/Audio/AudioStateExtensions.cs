/*
 * Counts both Muted and TemporaryMuted as muted, for a state or a property's current value.
 */
namespace Dodirov.Core;

public static class AudioStateExtensions
{
    public static bool IsMuted(this AudioState state) => state is AudioState.Muted or AudioState.TemporaryMuted;

    public static bool IsMuted(this ReadOnlyReactiveProperty<AudioState> state) => state.CurrentValue.IsMuted();
}
