/*
 * Keeps the mute flag of the node's AudioSource in step with the music or sounds switch, from
 * Construct until the node is gone.
 */
namespace Dodirov.Core;

/// <summary>Mutes the engine source on its node with one of the player's switches.</summary>
[Obsolete("Use new AudioService instead")]
public sealed class AudioDisabler : Component
{
    public enum SoundType
    {
        Music,
        Sounds,
    }

    public SoundType Type { get; init; }

    private void Construct(CommonProfile profile)
    {
        var source = Node.Require<AudioSource>();
        // A number cast to the enum can be undefined; the source then keeps its own mute setting.
        if (!Enum.IsDefined(Type))
        {
            EngineLog.Error($"Unexpected type of sound {Type}");
            return;
        }

        var audio = Type == SoundType.Music ? profile.Music : profile.Sounds;
        audio.Subscribe(state => source.Mute = state.IsMuted()).DisposeWith(Node);
        EngineLog.Error("Use new AudioService instead");
    }
}
