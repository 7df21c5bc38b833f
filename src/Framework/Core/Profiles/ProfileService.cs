using System.Text;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Reads every profile section at start-up and writes them back. Nothing else touches their files.</summary>
[RequireService(typeof(SystemView))]
[RequireService(typeof(ConfigService))]
public sealed class ProfileService(IReadOnlyList<ProfileSection> sections, CommonProfile common) : Service
{
    /// <summary>
    /// The most bytes that a section's file may hold: a save over it is refused, and a file over it is not read. Most sections
    /// hold counters, flags and short lists, a few kB. The largest is the undo record of a level, which keeps ten steps: 54 kB in
    /// the largest level that ships (9 x 9), and 6.8 MB in a 100 x 100 cabin, the largest that the level check admits, which
    /// this holds with a fifth to spare. Levels come from the remote configuration too, so any level that can be played must
    /// be one whose record can be saved.
    /// </summary>
    public const int MostBytes = 8 * 1024 * 1024;

    private static readonly ContractResolver Contracts = new();

    private readonly JsonSerializerSettings _settings = new()
    {
        ContractResolver = Contracts,
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
        Formatting = Application.IsEditor ? Formatting.Indented : Formatting.None,
    };

    private readonly ReactiveProperty<WriteFailure> _saveFailure = new(WriteFailure.None);

    /// <summary>The sections whose last save failed, and which no save has written since.</summary>
    private readonly HashSet<ProfileSection> _unsaved = [];

    private int _holds;
    private bool _isSaveHeld;

    /// <summary>
    /// Why saves fail, while a section that a failed save was to write is still unsaved; <see cref="WriteFailure.None"/> once
    /// every such section has been written.
    /// </summary>
    public ReadOnlyReactiveProperty<WriteFailure> SaveFailure => _saveFailure;

    public static string ProfilesDirectory => Path.Combine(Application.DataFolder, "profiles");

    protected override string LogTag => "Profile";

    public static string GetSectionPath(string name) => Path.Combine(ProfilesDirectory, name + ".json");

    public bool IsFileExistsForSection(ProfileSection section) => File.Exists(GetSectionPath(section.Name));

    /// <summary>
    /// Writes one section, or every section as one, so that no start finds some of them newer than the others. Never throws:
    /// a save that can't be written is logged, and its sections are written again with the next save.
    /// </summary>
    /// <remarks>
    /// A section saved on its own takes with it those that are still unsaved after a failed save: written alone, it would
    /// stand on the disk beside what they held before that save, such as a level's pay beside the level still to be passed.
    /// </remarks>
    public void Save(ProfileSection? section = null)
    {
        if (HeldBack())
            return;

        Write(
            section is null ? sections
            : _unsaved.Count == 0 ? [section]
            : [section, .. sections.Where(each => each != section && _unsaved.Contains(each))]
        );
    }

    /// <exception cref="TooLargeException">The section is larger than <see cref="MostBytes"/>; nothing was written.</exception>
    public void SaveSectionToDisk(ProfileSection section) =>
        JointFiles.WriteOne(ProfilesDirectory, FileName(section), Bytes(section));

    /// <summary>Writes every section as one. Never throws.</summary>
    public void SaveTogether() => Save();

    /// <summary>Until the last hold is disposed, saves wait; those asked for meanwhile are then made as one.</summary>
    public IDisposable HoldSaves()
    {
        _holds++;
        return Disposable.Create(() =>
        {
            if (--_holds > 0 || !_isSaveHeld)
                return;

            _isSaveHeld = false;
            SaveTogether();
        });
    }

    protected override Task InitializeAsync()
    {
        FinishJointSave();

        // All are read before any is announced, since a migration may look into another section.
        var created = sections.Where(section => !TryRead(section)).ToHashSet();

        common.DropNullBalances();
        if (common.FirstOpen == default)
            common.FirstOpen = Clock.UtcNow;
        common.Session.Value++;

        foreach (var section in sections)
        {
            section.SectionLoaded(justCreated: created.Contains(section));
            AddDisposer(section.OnSaveRequested.Subscribe(Save));
        }

        Save();
        return Task.CompletedTask;
    }

    private bool HeldBack()
    {
        _isSaveHeld |= _holds > 0;
        return _holds > 0;
    }

    private void Write(IReadOnlyList<ProfileSection> which)
    {
        try
        {
            // Every section is measured before any is written, so that one too large keeps all of them as they were.
            if (which.Count == 1)
                SaveSectionToDisk(which[0]);
            else
                JointFiles.Write(ProfilesDirectory, [.. which.Select(section => (FileName(section), Bytes(section)))]);
            _unsaved.ExceptWith(which);
            if (_unsaved.Count == 0)
                _saveFailure.Value = WriteFailure.None;
        }
        catch (Exception exception)
        {
            LogError("Can't save profile. See details below");
            LogException(exception);
            _unsaved.UnionWith(which);
            _saveFailure.Value = SafeFile.FailureOf(exception);
        }
    }

    private static string FileName(ProfileSection section) => section.Name + ".json";

    private byte[] Bytes(ProfileSection section)
    {
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(section, _settings));
        return bytes.Length <= MostBytes
            ? bytes
            : throw new TooLargeException(
                $"Can't save {section.Name}: it is {bytes.Length} bytes, more than the {MostBytes} that a section may hold."
            );
    }

    /// <summary>A joint save that the last run left unfinished is completed, or dropped if it was cut off too early.</summary>
    private void FinishJointSave()
    {
        try
        {
            JointFiles.Finish(ProfilesDirectory, MostBytes);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            LogError($"Can't finish the last save of the profiles in {ProfilesDirectory}");
            LogException(exception);
        }
    }

    private bool TryRead(ProfileSection section)
    {
        var path = GetSectionPath(section.Name);
        try
        {
            if (DataFile.ReadText(path, MostBytes) is not { } text)
                return false;
            JsonConvert.PopulateObject(text, section, _settings);
            return true;
        }
        catch (Exception exception)
        {
            LogError(DataFile.SetAside(path, $"Failed to load {section.Name} from file {path}."));
            LogException(exception);
            return false;
        }
    }
}
