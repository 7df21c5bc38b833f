using System.Text;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Reads every profile section at start-up and writes them back, through <see cref="ProfileStore"/>, which alone touches their files.</summary>
/// <remarks>
/// The sections are serialised and loaded here; where each is read from and how a save stands is the store's rule. Saves wait
/// while one is held, and what did not stand, or was kept aside at the start, is told through <see cref="SaveFailure"/> and
/// <see cref="KeptAside"/>. Profiles that can't be read end the start: they are never taken for a new player's.
/// </remarks>
[RequireService(typeof(SystemView))]
[RequireService(typeof(ConfigService))]
public sealed class ProfileService : Service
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
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly JsonSerializerSettings _settings = new()
    {
        ContractResolver = Contracts,
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
        Formatting = Application.IsEditor ? Formatting.Indented : Formatting.None,
    };

    private readonly Dictionary<string, ProfileSection> _byName;
    private readonly CommonProfile _common;
    private readonly ProfileStore _store;

    private readonly ReactiveProperty<WriteFailure> _saveFailure = new(WriteFailure.None);
    private readonly ReactiveProperty<IReadOnlyList<string>> _keptAside = new([]);

    /// <summary>The sections' texts, kept from one save to the next.</summary>
    private readonly MemoryStream _texts = new();

    private JsonSerializer? _serializer;
    private StreamWriter? _writer;

    /// <summary>Whether the start has read the profiles: until it has, nothing is saved over them.</summary>
    private bool _isRead;

    private int _holds;
    private bool _isSaveHeld;

    public ProfileService(IReadOnlyList<ProfileSection> sections, CommonProfile common)
    {
        (Sections, _common) = (sections, common);
        _byName = sections.ToDictionary(section => section.Name);
        _store = new ProfileStore(this, [.. sections.Select(section => section.Name)]);
        Unsaved = new UnsavedProgress(this);
    }

    /// <summary>What the disk lacks of the progress: the record begins before the start's own save.</summary>
    public UnsavedProgress Unsaved { get; }

    public IReadOnlyList<ProfileSection> Sections { get; }

    /// <summary>Why the last save did not stand; <see cref="WriteFailure.None"/> once one has.</summary>
    public ReadOnlyReactiveProperty<WriteFailure> SaveFailure => _saveFailure;

    /// <summary>
    /// The names under which saved progress that could not be read was last kept aside: by the start, the files of sections
    /// that it found damaged, and so took for new, and a journal, set once it has read them all; by a save while the game runs,
    /// what stood in the folder's place. Each is to be told to the player.
    /// </summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<string>> KeptAside => _keptAside;

    public static string ProfilesDirectory => ProfileStore.Folder;

    protected override string LogTag => "Profile";

    /// <summary>
    /// Writes one section, or every section when it is null. Never throws: a save that does not stand is logged and told by
    /// <see cref="SaveFailure"/>, and the next save writes every section.
    /// </summary>
    public void Save(ProfileSection? section = null)
    {
        _isSaveHeld |= _holds > 0;
        if (_holds > 0 || !_isRead)
            return;

        try
        {
            try
            {
                _texts.SetLength(0);
                var written = _store.Save(section?.Name, _texts, name => Serialise(_byName[name]));

                // It stands once the store has not thrown; a failure after that, in the sections' own files, is its own.
                Unsaved.OnStood(written, _texts.GetBuffer().AsSpan(0, (int)_texts.Length));
            }
            finally
            {
                // What the save kept aside is told first, and a failure of the save under it.
                TellKeptAside();
                _saveFailure.Value = _store.Failure;
            }
        }
        catch (Exception exception)
        {
            LogError("Can't save profile. See details below");
            LogException(exception);
        }
    }

    /// <summary>The section's text as a save would write it now; it holds until the next save or call.</summary>
    /// <exception cref="TooLargeException">The section is larger than <see cref="MostBytes"/>.</exception>
    public ReadOnlyMemory<byte> TextOf(ProfileSection section)
    {
        _texts.SetLength(0);
        var text = Serialise(section);
        return _texts.GetBuffer().AsMemory(0, (int)_texts.Length)[text];
    }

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
        HashSet<string> created;
        try
        {
            created = _store.Read((name, text) => JsonConvert.PopulateObject(text, _byName[name], _settings));
            TellKeptAside();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Played on, the start would show a new player's game over the progress that the files still hold. The end is
            // logged once, with its cause, by the host.
            throw Refused(
                WriteFailure.NotWritable,
                EndKind.Refused,
                $"The saved progress in {ProfilesDirectory} can't be read: {exception.Message}",
                exception
            );
        }
        catch (Exception exception)
        {
            // No fault of the files, and never told as one: the game's own, which stops it as an error would anywhere.
            throw Refused(
                WriteFailure.Fault,
                EndKind.Stopped,
                $"{Application.ProductName} stopped on an error as it read the saved progress in {ProfilesDirectory}: "
                    + $"{exception.Message.TrimEnd('.')}.",
                exception
            );
        }

        _isRead = true;
        _common.DropNullBalances();
        if (_common.FirstOpen == default)
            _common.FirstOpen = Clock.UtcNow;
        _common.Session.Value++;

        foreach (var section in Sections)
        {
            section.SectionLoaded(justCreated: created.Contains(section.Name));
            AddDisposer(section.OnSaveRequested.Subscribe(Save));
        }

        // A journal that was read is put in place by this save, or stands until one is.
        Save();
        return Task.CompletedTask;
    }

    /// <summary>Keeps the profiles from being saved, for the reason given, as the start ends, saying why and that nothing changed.</summary>
    private GameEnd Refused(WriteFailure failure, EndKind kind, string why, Exception exception)
    {
        _store.Refuse(failure);
        _saveFailure.Value = _store.Failure;
        return new(kind, $"{why} Nothing in it was changed.", exception);
    }

    /// <summary>Hands on to be told what the store has kept aside since it was last asked, the start's or a save's.</summary>
    private void TellKeptAside()
    {
        if (_store.TakeKeptAside() is [_, ..] kept)
            _keptAside.Value = kept;
    }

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
}
