namespace Dodirov.Core;

/// <summary>Decides when profiles are written without being asked for, and makes the last save as the program ends.</summary>
[RequireService(typeof(ProfileService))]
public sealed class ProfileSaver(ProfileService profile, CommonProfile common, IModuleHistory moduleHistory) : Service
{
    private Action? _lastSave;

    /// <summary>Writes one section, or all of them. While the saver is still loading it does nothing.</summary>
    public void Save(ProfileSection? section = null)
    {
        if (State.IsReady())
            profile.Save(section);
        else if (State.IsDisabled())
            LogError($"Can't save profile because {nameof(State)} is {State}");
    }

    public void MarkFocusLostAndSave()
    {
        common.PauseTime = Clock.UtcNow;
        Save();
    }

    /// <summary>The string table's words for why a save did not stand; none for one that did.</summary>
    public static string? ReasonKey(WriteFailure failure) =>
        failure switch
        {
            WriteFailure.DiskFull => "save.failed.disk.full",
            WriteFailure.NotWritable => "save.failed.not.writable",
            WriteFailure.TooLarge => "save.failed.too.large",
            WriteFailure.FolderGone => "save.failed.folder.gone",
            _ => null,
        };

    protected override Task InitializeAsync()
    {
        moduleHistory.OnModuleUnloaded += ModuleUnloadedHandler;

        SaveOnChange(common.Gdpr);
        SaveOnChange(common.Session);
        SaveOnChange(common.Music);
        SaveOnChange(common.Sounds);
        SaveOnChange(common.ConsentGivenEventSent);
        SaveOnChange(common.Env);

        AddDisposer(Application.FocusChanged.Where(hasFocus => !hasFocus).Subscribe(_ => MarkFocusLostAndSave()));
        AddDisposer(Application.Quitting.Take(1).Subscribe(_ => MarkFocusLostAndSave()));
        Application.LastSave = _lastSave = SaveLast;
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        // A restart inside the process passes through neither a loss of focus nor a quit.
        if (State.IsReady())
            Save();

        if (Application.LastSave == _lastSave)
            Application.LastSave = null;
        moduleHistory.OnModuleUnloaded -= ModuleUnloadedHandler;
        base.Terminate();
    }

    /// <summary>
    /// Asked by the host as the player closes the game, once its window has gone: the last save, made whether or not the one
    /// before stood, so that its answer covers all that the player did.
    /// </summary>
    /// <exception cref="GameEnd">
    /// The save did not stand: the end tells what is lost, where it could not be written and why, in words taken now, since the
    /// host shows them after the game's scenes have gone.
    /// </exception>
    private void SaveLast()
    {
        MarkFocusLostAndSave();
        var failure = profile.SaveFailure.CurrentValue;
        if (failure == WriteFailure.None)
            return;

        var reason = ReasonKey(failure) is { } key ? Localization.Get(key) : "";
        throw new GameEnd(
            EndKind.Unsaved,
            Localization.Get("save.failed.on.close", ProfileService.ProfilesDirectory, reason)
        );
    }

    private void SaveOnChange<T>(Observable<T> value) => AddDisposer(value.Subscribe(_ => Save(common)));

    private void ModuleUnloadedHandler(Container container) => Save();
}
