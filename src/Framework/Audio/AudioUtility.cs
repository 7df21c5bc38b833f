namespace Dodirov.Core;

/// <summary>Silences the app while something else, such as a video advert, has the speakers.</summary>
public static class AudioUtility
{
    private static readonly RunLocal<DisposableAudio> Scope = new();

    /// <summary>Scopes nest: the last to be disposed puts back the switches that the first one found.</summary>
    public static IDisposable DisableAudio(CommonProfile? profile)
    {
        Scope.Value.Open(profile ?? throw new InvalidOperationException("Can't find current common profile"));
        return Disposable.Create(Scope.Value, static scope => scope.Close());
    }

    private sealed class DisposableAudio
    {
        private (ReactiveProperty<AudioState> Switch, AudioState Before)[] _switches = [];
        private int _counter;

        public void Open(CommonProfile profile)
        {
            if (_counter++ > 0)
                return;

            _switches = [(profile.Music, profile.Music.Value), (profile.Sounds, profile.Sounds.Value)];
            foreach (var (audio, _) in _switches.Where(each => each.Before == AudioState.Enabled))
                audio.Value = AudioState.TemporaryMuted;
        }

        public void Close()
        {
            if (--_counter > 0)
                return;

            foreach (var (audio, before) in _switches)
                audio.Value = before;
        }
    }
}
