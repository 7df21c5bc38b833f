/*
 * Ties sounds to the life of a panel: starting the component runs the opening half, and the
 * panel's change to Hiding runs the closing half. Each half first pauses or resumes the chosen
 * category, waits for that, and then plays its own sound.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Gives the panel on its node an opening and a closing sound, and pauses a category while it is up.</summary>
public sealed class LevelBasedPanelSoundController : Component
{
    /// <summary>Switches the action off.</summary>
    public const string None = "None";

    private AudioService? _audioService;

    public string ShowSound { get; init; } = None;

    public string HideSound { get; init; } = None;

    public string PauseCategory { get; init; } = None;

    /// <summary>
    /// Without a Panel on the node nothing is subscribed, and only the opening half runs.
    /// </summary>
    protected override void OnCreated() =>
        Node.Get<Panel>()
            ?.State.Where(state => state == Panel.PanelState.Hiding)
            .Subscribe(_ => Close().Forget())
            .DisposeWith(this);

    protected override void OnStarted() => Open().Forget();

    /// <summary>
    /// The service is optional; when it is null, both halves run through without a sound.
    /// </summary>
    private void Construct(AudioService? audioService = null) => _audioService = audioService;

    private async Task Open()
    {
        if (_audioService is not null && PauseCategory != None)
            await _audioService.PauseAllSoundsInCategory(PauseCategory);
        Play(ShowSound);
    }

    private async Task Close()
    {
        if (_audioService is not null && PauseCategory != None)
            await _audioService.ResumeAllSoundsInCategory(PauseCategory);
        Play(HideSound);
    }

    private void Play(string key)
    {
        if (key != None)
            _audioService?.PlaySound(key).Forget();
    }
}
