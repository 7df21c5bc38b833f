using System.Runtime.ExceptionServices;

namespace Dodirov.Core;

/// <summary>The profiles' folder on the disk: where each section's text is read from at the start, and how a save stands.</summary>
/// <remarks>
/// The rule. Saving: a save of every section writes them all into the journal, moves it in and syncs the folder, and from
/// then on it stands; then each section's file is written, the folder synced, the journal deleted and the folder synced
/// again. A section is saved alone, to its file with the folder synced after it, only while no journal may stand, no save
/// has failed since the last that stood, and the folder stood before the save. Reading: each name is looked at once and
/// read through <see cref="StoreReader"/>, and the rule that it declares for the answer alone decides. A whole journal is
/// the truth, and its sections are read from it; what is there and is no folder, no whole journal or no readable section
/// is set aside and told, once every section is read; a place that the system won't show, or a link that leads to nothing,
/// ends the start, and nothing is set aside or saved. What a save sets aside in the folder's place is told as well.
/// </remarks>
/// <param name="names">The sections' names, in the order in which they are saved.</param>
internal sealed class ProfileStore(Service log, IReadOnlyList<string> names)
{
    public const string JournalName = "journal.bin";

    /// <summary>
    /// What is no folder holds no section, and is set aside and told: the player's saves were to be there. A place that the
    /// system won't show, or a link that leads to nothing, tells nothing of the saves, which are never taken for a new player's.
    /// </summary>
    private static readonly StoreRule ProfilesRule = StoreRule.Folder(
        "profiles/",
        "The saved profiles",
        "its files are read",
        Act.End
    );

    /// <summary>
    /// Only the program's own move puts a journal there: a link at its name is none, whatever it leads to, and is set aside
    /// unfollowed, so that a link to nothing there is never answered as unreachable. No save leaves what is no whole journal,
    /// and the sections are then read from their own files.
    /// </summary>
    private static readonly StoreRule JournalRule = StoreRule.File(
        "profiles/" + JournalName,
        "The journal of the profiles",
        "its sections are read from it",
        Act.End,
        Act.SetAside
    );

    /// <summary>
    /// What is no file of the section's is set aside, and the section starts new, or, while the journal holds it, is read from
    /// the journal; a refusal or a link that leads to nothing ends the start.
    /// </summary>
    private static readonly StoreRule SectionRule = StoreRule.File(
        "profiles/<section>.json",
        "The saved section",
        "read, or only looked at while the journal holds the section",
        Act.End
    );

    private readonly MemoryStream _journal = new();

    /// <summary>
    /// What the start found to set aside, in the order found, and whether the player is told of it: it is set aside once every
    /// section is read, so that a start that ends leaves all as it was.
    /// </summary>
    private readonly List<(Reading Reading, bool IsTold)> _asides = [];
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

    /// <summary>Reads every section's text and hands it to be loaded, and sets aside what it found damaged.</summary>
    /// <param name="load">Loads the named section from its text; what it throws is damage, as the reader takes it.</param>
    /// <returns>The sections that had nothing to be read from; the names under which the damaged are kept aside are taken after.</returns>
    /// <exception cref="IOException">The profiles can't be read, and must not be taken for new: why, in a sentence.</exception>
    public HashSet<string> Read(Action<string, string> load)
    {
        var folder = StoreReader.Look(Folder, ProfilesRule, setsAsideLater: true);
        _asides.Add((folder, true));
        HashSet<string> created = [.. names];
        if (IsToRead(folder))
        {
            var journal = ReadJournal();
            if (journal is not null)
                EngineLog.Info($"The profiles are read from {JournalPath}, in which the last save stands whole.");
            (_mayJournalStand, _journaled) = (journal is not null, journal?.Texts.Keys.ToHashSet() ?? []);
            created = [.. names.Where(name => !ReadSection(name, journal?.Texts, load))];
            if (created.Where(_journaled.Contains).ToList() is [_, ..] unloaded)
                KeepJournal(journal!.Bytes, unloaded);
        }

        foreach (var (reading, isTold) in _asides)
        {
            // The player is told only of what was kept: what could not be, stands where it stood.
            reading.SetAside();
            if (isTold && reading.KeptAs is { } keptAs)
                _keptAside.Add(Path.GetFileName(keptAs));
        }

        _asides.Clear();
        return created;
    }

    /// <summary>Saves the section alone if it may be, or else every section, each text as the serialiser gives it.</summary>
    /// <param name="texts">The stream that holds the texts.</param>
    /// <param name="serialise">Puts the named section's text after those in the stream, and says where it is.</param>
    /// <returns>The sections that the save wrote, which stands, and where each one's text is in the stream.</returns>
    /// <exception cref="Exception">The save did not stand, as <see cref="Failure"/> tells.</exception>
    public List<(string Name, Range Text)> Save(string? alone, MemoryStream texts, Func<string, Range> serialise)
    {
        List<(string Name, Range Text)> written;
        try
        {
            // A folder made anew holds none of the sections' files, which every section's save must put back.
            var isNew = MakeFolder();
            if (alone is not null && !isNew && !_mayJournalStand && Failure == WriteFailure.None)
            {
                written = [(alone, serialise(alone))];
                SafeFile.WriteBytes(SectionPath(alone), Bytes(texts, written[0].Text));
                return written;
            }

            written = [.. names.Select(name => (name, serialise(name)))];
            ProfileJournal.Write(_journal, texts, written);
            SafeFile.WriteBytes(JournalPath, _journal.GetBuffer().AsSpan(0, (int)_journal.Length));

            // A start after a kill reads the journal now, and a cut of the power can't lose it.
            (_mayJournalStand, _journaled) = (true, [.. names]);
        }
        catch (Exception exception)
        {
            // Only a file error is the disk's: what the serialiser or the program's own code throws is a fault of the game's.
            Failure = SafeFile.IsFileError(exception) ? SafeFile.FailureOf(exception) : WriteFailure.Fault;
            throw;
        }

        // From here on the save stands: a start reads the sections from the journal until they are all in their files.
        Failure = WriteFailure.None;
        try
        {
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

            // The journal goes only once the files are on the disk, as each write made them, and for good before any
            // section is saved alone.
            Disk.Current.Delete(JournalPath);
            Disk.Current.SyncFolder(Folder);
            _mayJournalStand = false;
        }
        catch (Exception exception)
        {
            log.LogError(
                $"The profiles are saved in {JournalPath}, which stands until a save has put every section in its own file and removed it. See details below"
            );
            log.LogException(exception);
        }

        return written;
    }

    /// <summary>Marks the profiles as not to be saved, as when the start could not read them, for the reason given.</summary>
    public void Refuse(WriteFailure failure) => Failure = failure;

    /// <summary>The names under which saved progress was kept aside since the last call, to be told; the start's, then a save's.</summary>
    public IReadOnlyList<string> TakeKeptAside()
    {
        IReadOnlyList<string> kept = [.. _keptAside];
        _keptAside.Clear();
        return kept;
    }

    private static ReadOnlySpan<byte> Bytes(MemoryStream texts, Range text) =>
        texts.GetBuffer().AsSpan(0, (int)texts.Length)[text];

    /// <summary>
    /// Makes the folder where none is, setting aside what stands in its place and leads to none, which would refuse every
    /// save, to be told as the start's is; a link that leads to nothing, or a place that the system won't show, refuses the
    /// save and is left as it is.
    /// </summary>
    /// <returns>Whether the folder was made: false where it stood.</returns>
    private bool MakeFolder()
    {
        var folder = StoreReader.Look(Folder, ProfilesRule);
        if (folder.KeptAs is { } keptAs)
            _keptAside.Add(Path.GetFileName(keptAs));
        if (IsToRead(folder))
            return false;

        Disk.Current.MakeFolder(Folder);

        // Until the data folder is synced, a cut of the power may lose the new folder, and every file in it.
        Disk.Current.SyncFolder(Path.GetDirectoryName(Folder)!);
        return true;
    }

    /// <summary>
    /// The sections' texts in the journal, and its bytes, or null when none stands that reads whole; what stands at its name
    /// and reads as none is noted to be kept aside and told.
    /// </summary>
    private Journal? ReadJournal()
    {
        var reading = StoreReader.Read(
            JournalPath,
            JournalRule,
            ProfileJournal.Bound(names.Count, ProfileService.MostBytes),
            bytes => new Journal(ProfileJournal.Read(bytes), bytes),
            setsAsideLater: true,
            // The sections' own files are as the last save that removed a journal left them: a later save that stood in it is
            // lost to this start, and is told as a section's file kept aside is.
            tell: line => EngineLog.Warning($"{line} The sections are read from their own files.")
        );
        _asides.Add((reading, true));
        return IsToRead(reading) ? reading.Value : null;
    }

    /// <summary>
    /// Keeps the journal aside, byte for byte as it was read, under a name of its own, when sections in it can't be loaded and
    /// start new, before the start's save replaces it, and notes it to be told. It is copied, never moved: until that save has
    /// put every section in its file, a start after a kill reads them from the journal.
    /// </summary>
    private void KeepJournal(byte[] bytes, IEnumerable<string> unloaded)
    {
        var what = $"The journal {JournalPath}, from which {string.Join(", ", unloaded)} could not be loaded,";

        // Made to last before the save replaces the journal: a cut of the power could otherwise keep the new one and not the copy.
        var line = SafeFile.KeepCopy(JournalPath, bytes, what, out var aside);

        // The start's save would replace the journal, and with it all that is left of the section.
        if (aside is null)
            throw new IOException(line);

        _keptAside.Add(Path.GetFileName(aside));
        log.LogError(line);
    }

    /// <returns>Whether there was anything to read the section from.</returns>
    private bool ReadSection(string name, Dictionary<string, string>? journal, Action<string, string> load)
    {
        var path = SectionPath(name);
        if (journal?.GetValueOrDefault(name) is not { } journaled)
        {
            var file = StoreReader.Read(
                path,
                SectionRule,
                ProfileService.MostBytes,
                bytes =>
                {
                    load(name, DataFile.Text(bytes));
                    return true;
                },
                setsAsideLater: true,
                tell: line =>
                {
                    log.LogError($"Failed to load {name} from file {path}.");
                    log.LogError(line);
                }
            );
            _asides.Add((file, true));
            return IsToRead(file);
        }

        // A section that the journal holds is read from there, and its file is looked at, not read: a folder there would keep
        // the journal's text out of the file, and the journal from going, for good.
        var looked = StoreReader.Look(
            path,
            SectionRule,
            ProfileService.MostBytes,
            setsAsideLater: true,
            tell: line => log.LogError($"{line} {name} is read from the journal {JournalPath}.")
        );
        IsToRead(looked);
        _asides.Add((looked, false));
        try
        {
            load(name, journaled);
            return true;
        }
        catch (Exception exception) when (StoreReader.IsDamage(exception))
        {
            log.LogError($"Failed to load {name} from the journal {JournalPath}.");
            log.LogException(exception);
            return false;
        }
    }

    /// <summary>
    /// Whether what stands at the name is the store's own, to be read. Whatever else the rule declares, the reader has carried
    /// out, and there is nothing to read: the store begins anew.
    /// </summary>
    /// <exception cref="IOException">The rule ends the start, or fails the read, on what stands there.</exception>
    internal static bool IsToRead(Reading reading) =>
        reading.Act is Act.End or Act.Fail
            ? throw new IOException(reading.Problem, reading.Error)
            : reading.Act == Act.Use;

    /// <summary>A journal that reads whole: its sections' texts by their names, and its bytes.</summary>
    private sealed record Journal(Dictionary<string, string> Texts, byte[] Bytes);
}
