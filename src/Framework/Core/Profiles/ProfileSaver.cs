namespace Dodirov.Core;

/// <summary>Decides when profiles are written without being asked for.</summary>
[RequireService(typeof(ProfileService))]
public sealed class ProfileSaver(ProfileService profile, CommonProfile common, IModuleHistory moduleHistory) : Service
{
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
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        // A restart inside the process passes through neither a loss of focus nor a quit.
        if (State.IsReady())
            Save();

        moduleHistory.OnModuleUnloaded -= ModuleUnloadedHandler;
        base.Terminate();
    }

    private void SaveOnChange<T>(Observable<T> value) => AddDisposer(value.Subscribe(_ => Save(common)));

    private void ModuleUnloadedHandler(Container container) => Save();
}
