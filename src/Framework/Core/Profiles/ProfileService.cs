using System.Runtime.ExceptionServices;
using System.Text;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Reads every profile section at start-up and writes them back. Nothing else touches their files.</summary>
/// <remarks>
/// A save of every section first writes them all into one file, the journal, and syncs the folder: from then on the save
/// stands. Then each section's file is written, and the journal is deleted. A section is saved alone, to its own file with
/// the folder synced after it, only while no journal may stand and no save has failed since the last that stood; else every
/// section is saved. At the start a journal that reads whole is the truth and its sections are read from it; anything else
/// at its name is set aside, and a journal that holds a section this build can't load is kept aside as a copy, or else the
/// start ends. A place that the system won't let it look at, or a link that leads to nothing, is never taken for an empty
/// one: the start ends, and sets nothing aside.
/// </remarks>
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

    public const string JournalName = "journal.bin";

    private static readonly ContractResolver Contracts = new();
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly JsonSerializerSettings _settings = new()
    {
        ContractResolver = Contracts,
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
        Formatting = Application.IsEditor ? Formatting.Indented : Formatting.None,
    };

    private readonly ReactiveProperty<WriteFailure> _saveFailure = new(WriteFailure.None);
    private readonly ReactiveProperty<IReadOnlyList<string>> _keptAside = new([]);
    private readonly List<string> _foundDamaged = [];

    /// <summary>
    /// What the start found damaged is set aside only once it has read every section, so that a start that ends on a file it
    /// can't read leaves all as it found it, for the next to read and tell.
    /// </summary>
    private readonly List<Action> _settingAside = [];

    /// <summary>The sections' texts, and the journal made of them, kept from one save to the next.</summary>
    private readonly MemoryStream _texts = new(),
        _journal = new();

    private JsonSerializer? _serializer;
    private StreamWriter? _writer;

    /// <summary>Whether the start has read the profiles: until it has, nothing is saved over them.</summary>
    private bool _isRead;

    /// <summary>Whether a journal may stand that is newer than some sections' files.</summary>
    private bool _mayJournalStand;

    /// <summary>The sections that the last journal holds: the one read at the start, and then every one that a save wrote.</summary>
    private HashSet<string> _journaled = [];

    private int _holds;
    private bool _isSaveHeld;

    /// <summary>Why the last save did not stand; <see cref="WriteFailure.None"/> once one has.</summary>
    public ReadOnlyReactiveProperty<WriteFailure> SaveFailure => _saveFailure;

    /// <summary>
    /// The names under which the start kept aside saved progress that it could not read: the files of sections that it found
    /// damaged, and so took for new, and a journal. Set once the start has read them all, to be told to the player.
    /// </summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<string>> KeptAside => _keptAside;

    public static string ProfilesDirectory => Path.Combine(Application.DataFolder, "profiles");

    public static string JournalPath => Path.Combine(ProfilesDirectory, JournalName);

    protected override string LogTag => "Profile";

    public static string GetSectionPath(string name) => Path.Combine(ProfilesDirectory, name + ".json");

    /// <summary>Whether the section is saved: in a journal that may stand, read at the start or written since, or in its own file.</summary>
    /// <remarks>The program writes each section's file as a file, in place of any link that stood there.</remarks>
    public bool IsFileExistsForSection(ProfileSection section) =>
        _mayJournalStand && _journaled.Contains(section.Name)
        || Disk.Current.KindOf(GetSectionPath(section.Name)) == EntryKind.File;

    /// <summary>
    /// Writes one section, or every section when it is null. Never throws: a save that does not stand is logged and told by
    /// <see cref="SaveFailure"/>, and the next save writes every section.
    /// </summary>
    public void Save(ProfileSection? section = null)
    {
        if (HeldBack() || !_isRead)
            return;

        try
        {
            Write(section);
        }
        catch (Exception exception)
        {
            LogError("Can't save profile. See details below");
            LogException(exception);
        }
    }

    /// <summary>Writes the section to its file alone if it may be, or else every section.</summary>
    /// <exception cref="TooLargeException">A section is larger than <see cref="MostBytes"/>; nothing was written.</exception>
    public void SaveSectionToDisk(ProfileSection section) => Write(section);

    /// <summary>Writes every section. Never throws.</summary>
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
        // All are read before any is announced, since a migration may look into another section.
        HashSet<ProfileSection> created;
        try
        {
            // What is no folder holds no section, and is set aside to be told: the player's saves were to be there.
            var folder = Reach(ProfilesDirectory);
            var isFolder = folder.Leads == EntryKind.Folder;
            if (folder.Kind != EntryKind.None && !isFolder)
                _settingAside.Add(() =>
                    EngineLog.Warning(KeepAside(ProfilesDirectory, NoFolder(ProfilesDirectory, folder)))
                );
            var (journal, bytes) = isFolder ? ReadJournal() : default;
            if (journal is not null)
                EngineLog.Info($"The profiles are read from {JournalPath}, in which the last save stands whole.");
            _mayJournalStand = journal is not null;
            _journaled = journal?.Keys.ToHashSet() ?? [];
            created = sections.Where(section => !isFolder || !Read(section, journal)).ToHashSet();
            if (created.Where(section => _journaled.Contains(section.Name)).ToList() is [_, ..] unloaded)
                KeepJournal(bytes!, unloaded);
        }
        catch (Exception exception)
        {
            // Played on, the start would show a new player's game over the progress that the files still hold.
            LogError($"Can't read the profiles in {ProfilesDirectory}, so nothing is saved and the game ends");
            _saveFailure.Value = WriteFailure.NotWritable;
            Application.Fail(
                new GameEnd(
                    EndKind.Refused,
                    $"The saved progress in {ProfilesDirectory} can't be read: {exception.Message} Nothing in it was changed."
                )
            );
            throw;
        }

        foreach (var setAside in _settingAside)
            setAside();
        _settingAside.Clear();
        _isRead = true;
        if (_foundDamaged.Count > 0)
            _keptAside.Value = [.. _foundDamaged];
        common.DropNullBalances();
        if (common.FirstOpen == default)
            common.FirstOpen = Clock.UtcNow;
        common.Session.Value++;

        foreach (var section in sections)
        {
            section.SectionLoaded(justCreated: created.Contains(section));
            AddDisposer(section.OnSaveRequested.Subscribe(Save));
        }

        // A journal that was read is put in place by this save, or stands until one is.
        Save();
        return Task.CompletedTask;
    }

    private void Write(ProfileSection? section)
    {
        List<(string Name, Range Text)> texts;
        try
        {
            ClearFolder();
            _texts.SetLength(0);
            if (section is not null && !_mayJournalStand && _saveFailure.Value == WriteFailure.None)
            {
                SafeFile.WriteBytes(GetSectionPath(section.Name), Bytes(Serialise(section)));

                // Until the folder is synced, a cut of the power may put the older file back.
                Disk.Current.SyncFolder(ProfilesDirectory);
                return;
            }

            texts = [.. sections.Select(each => (each.Name, Serialise(each)))];
            ProfileJournal.Write(_journal, _texts, texts);
            SafeFile.WriteBytes(JournalPath, _journal.GetBuffer().AsSpan(0, (int)_journal.Length));

            // A start after a kill reads the journal now, but a cut of the power may lose it until the folder is synced.
            _mayJournalStand = true;
            _journaled = [.. texts.Select(text => text.Name)];
            Disk.Current.SyncFolder(ProfilesDirectory);
        }
        catch (Exception exception)
        {
            _saveFailure.Value = SafeFile.FailureOf(exception);
            throw;
        }

        // From here on the save stands: a start reads the sections from the journal until they are all in their files.
        _saveFailure.Value = WriteFailure.None;
        try
        {
            var disk = Disk.Current;
            Exception? stuck = null;
            foreach (var (name, text) in texts)
            {
                try
                {
                    SafeFile.WriteBytes(GetSectionPath(name), Bytes(text));
                }
                catch (Exception exception)
                {
                    // The others go in all the same, so that the files are as near the journal as they can be.
                    stuck ??= exception;
                }
            }

            if (stuck is not null)
                ExceptionDispatchInfo.Throw(stuck);

            // The journal goes only once the files are on the disk, and for good before any section is saved alone.
            disk.SyncFolder(ProfilesDirectory);
            disk.Delete(JournalPath);
            disk.SyncFolder(ProfilesDirectory);
            _mayJournalStand = false;
        }
        catch (Exception exception)
        {
            LogError(
                $"The profiles are saved in {JournalPath}, which stands until a save has put every section in its own file and removed it. See details below"
            );
            LogException(exception);
        }
    }

    /// <summary>
    /// What stands in place of the profiles' folder and leads to none, which would refuse every save, is set aside; a link
    /// that leads to nothing is left for its place to come back.
    /// </summary>
    private static void ClearFolder()
    {
        var folder = ProfilesDirectory;
        var sight = Reach(folder);
        if (sight is { Kind: EntryKind.None } or { Leads: EntryKind.Folder })
            return;
        EngineLog.Warning(DataFile.SetAside(folder, NoFolder(folder, sight)));
    }

    private static string NoFolder(string folder, Sight sight) =>
        $"{(sight.Target is { } target ? $"{folder} (a link to {target})" : folder)} is no folder.";

    /// <summary>What stands at the path, through its links.</summary>
    /// <exception cref="IOException">
    /// It is a link that leads to nothing, as to a disk that is not there now: the profiles may be there later, so it is no
    /// damage, and nothing is made in their place.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    private static Sight Reach(string path)
    {
        var sight = Disk.Current.LookThrough(path);
        return sight is { Kind: EntryKind.Link, Leads: EntryKind.None }
            ? throw new IOException($"{path} is a link to {sight.Final}, where nothing is now.")
            : sight;
    }

    private bool HeldBack()
    {
        _isSaveHeld |= _holds > 0;
        return _holds > 0;
    }

    /// <summary>
    /// The sections' texts in the journal, and its bytes, or nulls when none stands that reads whole; what stands at its name
    /// and reads as none is kept aside, and noted to be told.
    /// </summary>
    private (Dictionary<string, string>? Texts, byte[]? Bytes) ReadJournal()
    {
        var path = JournalPath;
        var bound = ProfileJournal.Bound(sections.Count, MostBytes);
        var problem = Disk.Current.LookThrough(path) is { Kind: EntryKind.Link, Target: var target }
            ? $"{path} (a link to {target}) is no file."
            : DataFile.ProblemWith(path, bound);
        if (problem is null)
        {
            if (DataFile.ReadBytes(path, (int)bound) is not { } bytes)
                return default;
            try
            {
                return (ProfileJournal.Read(bytes), bytes);
            }
            catch (Exception exception) when (IsDamage(exception))
            {
                problem = $"{path} is no whole journal: {exception.Message}";
            }
        }

        // No save leaves this, and the sections' own files are as the last save that removed a journal left them: a later
        // save that stood in it is lost to this start, and is told as a section's file kept aside is.
        _settingAside.Add(() =>
        {
            EngineLog.Warning(
                DataFile.SetAside(path, $"{problem} The sections are read from their own files.", out var isKept)
            );
            if (isKept)
                _foundDamaged.Add(JournalName + DataFile.DamagedEnding);
        });
        return default;
    }

    /// <summary>
    /// Keeps the journal aside, byte for byte as it was read, when sections in it can't be loaded and start new, before the
    /// start's save replaces it, and notes it to be told. It is copied, never moved: until that save has put every section in
    /// its file, a start after a kill reads them from the journal.
    /// </summary>
    private void KeepJournal(byte[] bytes, IEnumerable<ProfileSection> unloaded)
    {
        var (path, aside) = (JournalPath, JournalPath + DataFile.DamagedEnding);
        var what =
            $"The journal {path}, from which {string.Join(", ", unloaded.Select(section => section.Name))} could not be loaded,";
        try
        {
            SafeFile.WriteBytes(aside, bytes);
            _foundDamaged.Add(Path.GetFileName(aside));
            LogError($"{what} is kept as {aside}.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // The start's save would replace the journal, and with it all that is left of the section.
            throw new IOException($"{what} can't be kept as {aside}: {exception.Message}", exception);
        }
    }

    /// <returns>Whether there was anything to read the section from.</returns>
    private bool Read(ProfileSection section, Dictionary<string, string>? journal)
    {
        var path = GetSectionPath(section.Name);
        var isJournaled = journal?.ContainsKey(section.Name) ?? false;
        try
        {
            Reach(path);
            if (DataFile.ProblemWith(path, MostBytes) is { } problem)
            {
                if (!isJournaled)
                    throw new InvalidDataException(problem);

                // A folder there would keep the journal's text out of the file, and the journal from going, for good.
                _settingAside.Add(() =>
                    LogError(
                        DataFile.SetAside(path, $"{problem} {section.Name} is read from the journal {JournalPath}.")
                    )
                );
            }

            var text = isJournaled ? journal![section.Name] : DataFile.ReadText(path, MostBytes);
            if (text is null)
                return false;
            JsonConvert.PopulateObject(text, section, _settings);
            return true;
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            if (isJournaled)
                Tell($"Failed to load {section.Name} from the journal {JournalPath}.");
            else
                _settingAside.Add(() => Tell(KeepAside(path, $"Failed to load {section.Name} from file {path}.")));
            return false;

            void Tell(string line)
            {
                LogError(line);
                LogException(exception);
            }
        }
    }

    /// <summary>Sets aside a section's file found damaged, or what stands in the folder's place, and notes it to be told.</summary>
    private string KeepAside(string path, string problem)
    {
        var line = DataFile.SetAside(path, problem, out var isKept);
        if (isKept)
            _foundDamaged.Add(Path.GetFileName(path) + DataFile.DamagedEnding);
        return line;
    }

    /// <summary>
    /// Whether the error came from what a file holds. Any other, such as the disk's refusal to read a file that is there, or
    /// the memory running out, tells nothing of the file, which is then neither set aside nor saved over; the serializer
    /// wraps what a member's setter throws.
    /// </summary>
    private static bool IsDamage(Exception exception) =>
        exception is not (IOException or UnauthorizedAccessException or OutOfMemoryException)
        && (exception.InnerException is not { } inner || IsDamage(inner));

    /// <summary>Puts the section's text after those in <see cref="_texts"/>.</summary>
    /// <returns>Where the text is.</returns>
    private Range Serialise(ProfileSection section)
    {
        var start = (int)_texts.Length;
        _serializer ??= JsonSerializer.Create(_settings);
        _writer ??= new StreamWriter(_texts, Utf8, bufferSize: 4096, leaveOpen: true);
        try
        {
            _serializer.Serialize(_writer, section);
            _writer.Flush();
        }
        catch
        {
            // What it still holds of the section must not go before the next one.
            _writer = null;
            throw;
        }
        var length = (int)_texts.Length - start;
        return length <= MostBytes
            ? start..(start + length)
            : throw new TooLargeException(
                $"Can't save {section.Name}: it is {length} bytes, more than the {MostBytes} that a section may hold."
            );
    }

    private ReadOnlySpan<byte> Bytes(Range text) => _texts.GetBuffer().AsSpan(0, (int)_texts.Length)[text];
}
