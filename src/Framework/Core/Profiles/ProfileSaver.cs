using System.Globalization;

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
            WriteFailure.Fault => "save.failed.fault",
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

        throw new GameEnd(
            EndKind.Unsaved,
            $"{Lost(profile.Unsaved)} {Refusal(failure, ProfileService.ProfilesDirectory)}"
        );
    }

    /// <summary>What a close loses, in a sentence.</summary>
    private static string Lost(UnsavedProgress unsaved)
    {
        var since = unsaved.LastStood is { } stood
            ? Localization.Get("save.failed.since.save", TimeOf(stood))
            : Localization.Get("save.failed.since.start", TimeOf(unsaved.Began));
        if (unsaved.Lost() is [_, ..] lost)
            return Localization.Get("save.failed.on.close.lost", since, ListOf(lost));
        return unsaved.IsProgressLost() || unsaved.LastStood is not { } last
            ? Localization.Get("save.failed.on.close.changed", since)
            : Localization.Get("save.failed.on.close.kept", TimeOf(last));
    }

    /// <summary>Why the close's save failed, naming the folder, in a sentence.</summary>
    private static string Refusal(WriteFailure failure, string folder) =>
        failure switch
        {
            WriteFailure.DiskFull => Localization.Get("save.failed.on.close.disk.full", folder),
            WriteFailure.TooLarge => Localization.Get("save.failed.on.close.too.large", folder),
            WriteFailure.FolderGone => Localization.Get("save.failed.on.close.folder.gone", folder),
            WriteFailure.Fault => Localization.Get("save.failed.on.close.fault", folder),
            _ => Localization.Get("save.failed.on.close.not.writable", folder),
        };

    /// <summary>The wins and grants, each kind with its count, as a list in words.</summary>
    private static string ListOf(IReadOnlyList<(string Kind, int Count)> lost)
    {
        var items = lost.Select(item =>
                item.Count == 1
                    ? Localization.Get($"save.lost.{item.Kind}.one")
                    : Localization.Get($"save.lost.{item.Kind}.many", item.Count)
            )
            .ToList();
        return items.Count == 1
            ? items[0]
            : Localization.Get("save.lost.and", string.Join(", ", items.Take(items.Count - 1)), items[^1]);
    }

    /// <summary>The player's own time of day, with the day where it was not today.</summary>
    private static string TimeOf(DateTime utc)
    {
        var local = utc.ToLocalTime();
        var format = local.Date == Clock.Now.Date ? "HH:mm" : "yyyy-MM-dd HH:mm";
        return local.ToString(format, CultureInfo.InvariantCulture);
    }

    private void SaveOnChange<T>(Observable<T> value) => AddDisposer(value.Subscribe(_ => Save(common)));

    private void ModuleUnloadedHandler(Container container) => Save();
}
