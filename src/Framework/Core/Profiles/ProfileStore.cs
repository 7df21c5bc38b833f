using System.Runtime.ExceptionServices;

namespace Dodirov.Core;

/// <summary>The profiles' folder on the disk: where each section's text is read from at the start, and how a save stands.</summary>
/// <remarks>
/// The rule. Saving: a save of every section writes them all into the journal, moves it in and syncs the folder, and from
/// then on it stands; then each section's file is written, the folder synced, the journal deleted and the folder synced
/// again. A section is saved alone, to its file with the folder synced after it, only while no journal may stand and no save
/// has failed since the last that stood. Reading: each name is looked at once (<see cref="DataFile"/>) and its answer alone
/// decides. A whole journal is the truth, and its sections are read from it; what is there and is no folder, no whole
/// journal or no readable section is set aside as <c>.bad</c> and told, once every section is read; a place that the system
/// won't show, or a link that leads to nothing, ends the start, and nothing is set aside or saved.
/// </remarks>
/// <param name="names">The sections' names, in the order in which they are saved.</param>
internal sealed class ProfileStore(Service log, IReadOnlyList<string> names)
{
    public const string JournalName = "journal.bin";

    private readonly MemoryStream _journal = new();

    /// <summary>What the start found damaged is set aside once every section is read: a start that ends leaves all as it was.</summary>
    private readonly List<Action> _settingAside = [];
    private readonly List<string> _keptAside = [];

    /// <summary>Whether a journal may stand that is newer than some sections' files.</summary>
    private bool _mayJournalStand;

    /// <summary>The sections that the last journal holds: the one read at the start, and then every one that a save wrote.</summary>
    private HashSet<string> _journaled = [];

    public static string Folder => Path.Combine(Application.DataFolder, "profiles");

    public static string JournalPath => Path.Combine(Folder, JournalName);

    /// <summary>Why the last save did not stand; <see cref="WriteFailure.None"/> once one has.</summary>
    public WriteFailure Failure { get; private set; }

    public static string SectionPath(string name) => Path.Combine(Folder, name + ".json");

    /// <summary>Whether the section is saved: in a journal that may stand, or in a file of its own.</summary>
    /// <remarks>The program writes each section's file as a file, in place of any link that stood there.</remarks>
    public bool Holds(string name) =>
        _mayJournalStand && _journaled.Contains(name) || Disk.Current.KindOf(SectionPath(name)) == EntryKind.File;

    /// <summary>Reads every section's text and hands it to be loaded, and sets aside what it found damaged.</summary>
    /// <param name="load">Loads the named section from its text; what it throws for the text's content is damage.</param>
    /// <returns>The sections that had nothing to be read from, and the names under which the damaged are kept aside.</returns>
    /// <exception cref="IOException">The profiles can't be read, and must not be taken for new: why, in a sentence.</exception>
    public (HashSet<string> Created, IReadOnlyList<string> KeptAside) Read(Action<string, string> load)
    {
        HashSet<string> created;
        switch (DataFile.LookFolder(Folder))
        {
            case Stored.Present:
                var (journal, bytes) = ReadJournal();
                if (journal is not null)
                    EngineLog.Info($"The profiles are read from {JournalPath}, in which the last save stands whole.");
                (_mayJournalStand, _journaled) = (journal is not null, journal?.Keys.ToHashSet() ?? []);
                created = [.. names.Where(name => !ReadSection(name, journal, load))];
                if (created.Where(_journaled.Contains).ToList() is [_, ..] unloaded)
                    KeepJournal(bytes!, unloaded);
                break;
            case Stored.Damaged { Problem: var problem }:
                // What is no folder holds no section, and is told: the player's saves were to be there.
                _settingAside.Add(() => EngineLog.Warning(KeepAside(Folder, problem)));
                created = [.. names];
                break;
            case Stored.Nothing:
                created = [.. names];
                break;
            case var stored:
                throw Unreadable(stored);
        }

        _settingAside.ForEach(setAside => setAside());
        _settingAside.Clear();
        return (created, [.. _keptAside]);
    }

    /// <summary>Saves the section alone if it may be, or else every section, each text as the serialiser gives it.</summary>
    /// <param name="texts">The stream that holds the texts.</param>
    /// <param name="serialise">Puts the named section's text after those in the stream, and says where it is.</param>
    /// <exception cref="Exception">The save did not stand, as <see cref="Failure"/> tells.</exception>
    public void Save(string? alone, MemoryStream texts, Func<string, Range> serialise)
    {
        List<(string Name, Range Text)> written;
        try
        {
            if (alone is not null && !_mayJournalStand && Failure == WriteFailure.None)
            {
                var text = serialise(alone);
                MakeFolder();
                SafeFile.WriteBytes(SectionPath(alone), Bytes(texts, text));

                // Until the folder is synced, a cut of the power may put the older file back.
                Disk.Current.SyncFolder(Folder);
                return;
            }

            written = [.. names.Select(name => (name, serialise(name)))];
            MakeFolder();
            ProfileJournal.Write(_journal, texts, written);
            SafeFile.WriteBytes(JournalPath, _journal.GetBuffer().AsSpan(0, (int)_journal.Length));

            // A start after a kill reads the journal now, but a cut of the power may lose it until the folder is synced.
            (_mayJournalStand, _journaled) = (true, [.. names]);
            Disk.Current.SyncFolder(Folder);
        }
        catch (Exception exception)
        {
            Failure = SafeFile.FailureOf(exception);
            throw;
        }

        // From here on the save stands: a start reads the sections from the journal until they are all in their files.
        Failure = WriteFailure.None;
        try
        {
            var disk = Disk.Current;
            Exception? stuck = null;
            foreach (var (name, text) in written)
            {
                try
                {
                    SafeFile.WriteBytes(SectionPath(name), Bytes(texts, text));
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
            disk.SyncFolder(Folder);
            disk.Delete(JournalPath);
            disk.SyncFolder(Folder);
            _mayJournalStand = false;
        }
        catch (Exception exception)
        {
            log.LogError(
                $"The profiles are saved in {JournalPath}, which stands until a save has put every section in its own file and removed it. See details below"
            );
            log.LogException(exception);
        }
    }

    /// <summary>Marks the profiles as not to be saved, as when the start could not read them.</summary>
    public void Refuse() => Failure = WriteFailure.NotWritable;

    private static ReadOnlySpan<byte> Bytes(MemoryStream texts, Range text) =>
        texts.GetBuffer().AsSpan(0, (int)texts.Length)[text];

    /// <summary>
    /// Makes the folder where none is, setting aside what stands in its place and leads to none, which would refuse every
    /// save; a link that leads to nothing, or a place that the system won't show, refuses the save and is left as it is.
    /// </summary>
    private static void MakeFolder()
    {
        var (folder, disk) = (Folder, Disk.Current);
        switch (DataFile.LookFolder(folder))
        {
            case Stored.Present:
                return;
            case Stored.Refused refused:
                ExceptionDispatchInfo.Throw(refused.Error);
                return;
            case Stored.Unreachable unreachable:
                throw new IOException(unreachable.Problem);
            case Stored.Damaged damaged:
                EngineLog.Warning(SafeFile.SetAside(folder, damaged.Problem));
                break;
        }

        disk.MakeFolder(folder);

        // Until the data folder is synced, a cut of the power may lose the new folder, and every file in it.
        disk.SyncFolder(Path.GetDirectoryName(folder)!);
    }

    /// <summary>
    /// The sections' texts in the journal, and its bytes, or nulls when none stands that reads whole; what stands at its name
    /// and reads as none is noted to be kept aside and told.
    /// </summary>
    private (Dictionary<string, string>? Texts, byte[]? Bytes) ReadJournal()
    {
        var path = JournalPath;

        // Only the program's own move puts a journal there: a link is none, though what it leads to may read as one.
        var stored = DataFile.Read(
            path,
            ProfileJournal.Bound(names.Count, ProfileService.MostBytes),
            followsLinks: false
        );
        string problem;
        switch (stored)
        {
            case Stored.Nothing:
                return default;
            case Stored.Found { Bytes: var bytes }:
                try
                {
                    return (ProfileJournal.Read(bytes), bytes);
                }
                catch (Exception exception) when (IsDamage(exception))
                {
                    problem = $"{path} is no whole journal: {exception.Message}";
                }

                break;
            case Stored.Damaged damaged:
                problem = damaged.Problem;
                break;
            default:
                throw Unreadable(stored);
        }

        // No save leaves this, and the sections' own files are as the last save that removed a journal left them: a later
        // save that stood in it is lost to this start, and is told as a section's file kept aside is.
        _settingAside.Add(() =>
            EngineLog.Warning(KeepAside(path, $"{problem} The sections are read from their own files."))
        );
        return default;
    }

    /// <summary>
    /// Keeps the journal aside, byte for byte as it was read, when sections in it can't be loaded and start new, before the
    /// start's save replaces it, and notes it to be told. It is copied, never moved: until that save has put every section in
    /// its file, a start after a kill reads them from the journal.
    /// </summary>
    private void KeepJournal(byte[] bytes, IEnumerable<string> unloaded)
    {
        var (path, aside) = (JournalPath, JournalPath + SafeFile.DamagedEnding);
        var what = $"The journal {path}, from which {string.Join(", ", unloaded)} could not be loaded,";
        try
        {
            SafeFile.WriteBytes(aside, bytes);

            // Before the save replaces the journal: a cut of the power could otherwise keep the new one and not the copy.
            Disk.Current.SyncFolder(Folder);
            _keptAside.Add(Path.GetFileName(aside));
            log.LogError($"{what} is kept as {aside}.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // The start's save would replace the journal, and with it all that is left of the section.
            throw new IOException($"{what} can't be kept as {aside}: {exception.Message}", exception);
        }
    }

    /// <returns>Whether there was anything to read the section from.</returns>
    private bool ReadSection(string name, Dictionary<string, string>? journal, Action<string, string> load)
    {
        var path = SectionPath(name);
        var journaled = journal?.GetValueOrDefault(name);

        // A section that the journal holds is read from there, and its file is looked at, not read.
        var stored = journaled is null
            ? DataFile.Read(path, ProfileService.MostBytes)
            : DataFile.Look(path, ProfileService.MostBytes);
        if (stored is Stored.Refused or Stored.Unreachable)
            throw Unreadable(stored);
        if (stored is Stored.Damaged { Problem: var problem } && journaled is not null)
            // A folder there would keep the journal's text out of the file, and the journal from going, for good.
            _settingAside.Add(() =>
                log.LogError(SafeFile.SetAside(path, $"{problem} {name} is read from the journal {JournalPath}."))
            );

        try
        {
            var text =
                journaled
                ?? stored switch
                {
                    Stored.Found found => DataFile.Text(found.Bytes),
                    Stored.Damaged damaged => throw new InvalidDataException(damaged.Problem),
                    _ => null,
                };
            if (text is null)
                return false;
            load(name, text);
            return true;
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            if (journaled is not null)
                Tell($"Failed to load {name} from the journal {JournalPath}.");
            else
                _settingAside.Add(() => Tell(KeepAside(path, $"Failed to load {name} from file {path}.")));
            return false;

            void Tell(string line)
            {
                log.LogError(line);
                log.LogException(exception);
            }
        }
    }

    /// <summary>Sets aside what was found damaged, and notes it to be told.</summary>
    private string KeepAside(string path, string problem)
    {
        var line = SafeFile.SetAside(path, problem, out var keptAs);
        if (keptAs is not null)
            _keptAside.Add(Path.GetFileName(keptAs));
        return line;
    }

    /// <summary>The end of a start that may not look at or read the profiles, or finds a link to nothing where they were.</summary>
    private static IOException Unreadable(Stored stored) =>
        new(DataFile.ProblemOf(stored), (stored as Stored.Refused)?.Error);

    /// <summary>
    /// Whether the error came from what a file holds. Any other, such as the memory running out as it is read, tells nothing
    /// of the file, which is then neither set aside nor saved over; the serializer wraps what a member's setter throws.
    /// </summary>
    private static bool IsDamage(Exception exception) =>
        exception is not (IOException or UnauthorizedAccessException or OutOfMemoryException)
        && (exception.InnerException is not { } inner || IsDamage(inner));
}
