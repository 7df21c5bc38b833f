using System.Reflection;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Dodirov.Core;

/// <summary>What the disk lacks of the player's progress: the sections as the saves that stood wrote them, and the wins and grants that none has put there.</summary>
/// <remarks>
/// A win or a grant is saved once every section that it changed has been written by a save that stood after it. Sections
/// saved alone stand one by one, so a change is known to be on the disk only section by section.
/// </remarks>
public sealed class UnsavedProgress
{
    /// <summary>The kind of a level won, as <see cref="Made"/> is told it.</summary>
    public const string LevelWon = "level";

    private readonly Dictionary<string, Stood> _stood = [];
    private readonly List<Change> _made = [];
    private readonly ProfileService _profiles;

    /// <summary>The saves that have stood since the start.</summary>
    private long _saves;

    internal UnsavedProgress(ProfileService profiles)
    {
        _profiles = profiles;
        Began = Clock.UtcNow;
    }

    /// <summary>When this start began, which is as far back as its record goes.</summary>
    public DateTime Began { get; }

    /// <summary>When the last save that stood was made in this start, if one has.</summary>
    public DateTime? LastStood { get; private set; }

    /// <summary>What the sections hold before a win or a grant changes them, to be handed to <see cref="Made"/>.</summary>
    public Before Take() => new(_saves, _profiles.Sections.ToDictionary(section => section.Name, TextOf));

    /// <summary>Notes a win or a grant of the given kind, made since <paramref name="before"/>, as unsaved until the saves have covered it.</summary>
    public void Made(string kind, Before before)
    {
        // A section that can't be written out now is taken as changed: the record must never hold a loss for saved.
        var changed = _profiles
            .Sections.Where(section =>
                TextOf(section) is not { } text
                || before.Texts.GetValueOrDefault(section.Name) is not { } old
                || !text.AsSpan().SequenceEqual(old)
            )
            .Select(section => section.Name)
            .ToList();
        _made.RemoveAll(IsSaved);
        if (changed.Count > 0)
            _made.Add(new(kind, changed, _saves));
    }

    /// <summary>The kinds of the wins and grants that no save has covered, each with its count, in the order first made.</summary>
    public IReadOnlyList<(string Kind, int Count)> Lost()
    {
        _made.RemoveAll(IsSaved);
        return [.. _made.GroupBy(made => made.Kind).Select(kind => (kind.Key, kind.Count()))];
    }

    /// <summary>
    /// Whether any section holds what no save that stood has written of it, leaving out the members that are no progress
    /// (<see cref="NoProgressAttribute"/>), such as the time that every close stamps.
    /// </summary>
    public bool IsProgressLost() =>
        _profiles.Sections.Any(section =>
            !_stood.TryGetValue(section.Name, out var stood)
            || TextOf(section) is not { } text
            || !SameApartFrom(text, stood.Text, NoProgressOf(section.GetType()))
        );

    /// <summary>Takes the texts that a save has just written, which stands: each section's, where it lies in them.</summary>
    internal void OnStood(List<(string Name, Range Text)> written, ReadOnlySpan<byte> texts)
    {
        _saves++;
        LastStood = Clock.UtcNow;
        foreach (var (name, range) in written)
        {
            var text = texts[range];
            var buffer =
                _stood.TryGetValue(name, out var old) && old.Buffer.Length >= text.Length
                    ? old.Buffer
                    : new byte[text.Length];
            text.CopyTo(buffer);
            _stood[name] = new(buffer, text.Length, _saves);
        }
    }

    private static bool SameApartFrom(byte[] text, ReadOnlySpan<byte> stood, IReadOnlyList<string> members)
    {
        if (text.AsSpan().SequenceEqual(stood))
            return true;
        if (members.Count == 0)
            return false;
        var (now, then) = (JObject.Parse(Encoding.UTF8.GetString(text)), JObject.Parse(Encoding.UTF8.GetString(stood)));
        foreach (var member in members)
        {
            now.Remove(member);
            then.Remove(member);
        }
        return JToken.DeepEquals(now, then);
    }

    /// <summary>The names in a section's text of its members that are no progress; a section's members are saved by their names.</summary>
    private static IReadOnlyList<string> NoProgressOf(Type section) =>
        [
            .. section
                .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(property => property.IsDefined(typeof(NoProgressAttribute)))
                .Select(property => property.Name),
        ];

    private bool IsSaved(Change made) =>
        made.Sections.All(name => _stood.TryGetValue(name, out var stood) && stood.Save > made.Saves);

    private byte[]? TextOf(ProfileSection section)
    {
        try
        {
            return _profiles.TextOf(section).ToArray();
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"Can't tell whether {section.Name} is saved: {exception.Message}");
            return null;
        }
    }

    /// <summary>What the sections held at a moment, and how many saves had stood by then.</summary>
    public sealed record Before(long Saves, IReadOnlyDictionary<string, byte[]?> Texts);

    private readonly record struct Change(string Kind, IReadOnlyList<string> Sections, long Saves);

    private readonly record struct Stood(byte[] Buffer, int Length, long Save)
    {
        public ReadOnlySpan<byte> Text => Buffer.AsSpan(0, Length);
    }
}
