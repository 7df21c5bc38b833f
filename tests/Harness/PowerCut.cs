using System.Security.Cryptography;

namespace Dodirov.Harness;

/// <summary>
/// What a cut of the power may leave of one folder on the test disk, before each operation in it. Only what the folder's
/// syncs and the files' flushes made last is certain: each new file, move and delete in the folder since its last sync, and
/// what a file was given since its last flush, may be on the disk or not, whatever came before or after it. Each cut leaves
/// none of those, all of them, all but one, or only one.
/// </summary>
/// <remarks>
/// What the folder holds when this is made is taken as on the disk. Each operation is taken as done once the next one is
/// told, so it models runs in which none fails.
/// </remarks>
public sealed class PowerCut : IDisposable
{
    private readonly TestDisk _disk;
    private readonly string _folder;
    private readonly Dictionary<string, Leaving> _leavings = [];

    /// <summary>Each name in the folder, and the file that it names, as the system sees them and as the disk holds them.</summary>
    private readonly Dictionary<string, Node> _names = [];
    private Dictionary<string, Node> _lasting;

    /// <summary>The new files, moves and deletes in the folder since its last sync, in their order.</summary>
    private readonly List<Change> _unsynced = [];
    private DiskAction? _told;
    private int _count;

    public PowerCut(TestDisk disk, string folder)
    {
        (_disk, _folder) = (disk, folder);
        foreach (var file in Directory.GetFiles(folder))
        {
            var bytes = File.ReadAllBytes(file);
            _names[Path.GetFileName(file)] = new Node(Path.GetFileName(file)) { Flushed = bytes, Written = bytes };
        }

        _lasting = new(_names);
        disk.Operating += Operating;
    }

    /// <summary>
    /// Each folder that a cut so far may have left, once, with the last operation before which it may leave it (or the count
    /// of operations, for a cut after them all).
    /// </summary>
    public IReadOnlyCollection<Leaving> Leavings => _leavings.Values;

    public void Dispose() => _disk.Operating -= Operating;

    /// <summary>Notes what a cut now, after the last operation and before any other, may leave.</summary>
    public void Now()
    {
        Settle();
        Cut(_count);
    }

    private void Operating(DiskAction action)
    {
        if (!action.Path.StartsWith(_folder, StringComparison.Ordinal))
            return;
        Settle();
        Cut(_count++);
        _told = action;
    }

    /// <summary>Takes in what the operation told last did, which is done once the program goes on to another.</summary>
    private void Settle()
    {
        if (_told is { } told)
            Done(told);
        _told = null;
        foreach (var node in _names.Values.Where(node => node.IsWriting))
            (node.Written, node.IsWriting) = (File.ReadAllBytes(PathOf(node)), false);
    }

    private string PathOf(Node node) => Path.Combine(_folder, _names.First(each => each.Value == node).Key);

    private void Done(DiskAction action)
    {
        var name = Path.GetFileName(action.Path);
        switch (action.Operation)
        {
            case DiskOperation.Create:
                var made = new Node(name) { Flushed = [], Written = [] };
                _names[name] = made;
                _unsynced.Add(new(name, null, made));
                break;
            case DiskOperation.Write:
                _names[name].IsWriting = true;
                break;
            case DiskOperation.Flush:
                _names[name].Flushed = _names[name].Written;
                break;
            case DiskOperation.Move:
                var moved = _names[name];
                var to = Path.GetFileName(action.To!);
                _names.Remove(name);
                _names[to] = moved;
                _unsynced.Add(new(name, to, moved));
                break;
            case DiskOperation.Delete when _names.Remove(name):
                _unsynced.Add(new(name, null, null));
                break;
            case DiskOperation.SyncFolder when action.Path == _folder:
                _lasting = new(_names);
                _unsynced.Clear();
                break;
        }
    }

    /// <summary>Notes what a cut before the Nth operation may leave.</summary>
    private void Cut(int n)
    {
        var unflushed = _names
            .Values.Concat(_lasting.Values)
            .Concat(_unsynced.Select(change => change.Node).OfType<Node>())
            .Where(node => node.Flushed != node.Written)
            .Distinct();
        List<(string What, Change? Change, Node? Unflushed)> parts =
        [
            .. _unsynced.Select(change => (change.ToString(), (Change?)change, (Node?)null)),
            .. unflushed.Select(node => ($"what {node.Name} was given", (Change?)null, (Node?)node)),
        ];

        Leave(n, "none of what was not synced or flushed", []);
        Leave(n, "all", parts);
        foreach (var part in parts)
        {
            Leave(n, $"all but {part.What}", [.. parts.Where(other => other != part)]);
            Leave(n, $"only {part.What}", [part]);
        }
    }

    private void Leave(int n, string kept, List<(string What, Change? Change, Node? Unflushed)> parts)
    {
        var names = new Dictionary<string, Node>(_lasting);
        foreach (var change in parts.Select(part => part.Change).OfType<Change>())
        {
            names.Remove(change.Name);
            if (change.To is { } to)
                names[to] = change.Node!;
            else if (change.Node is { } made)
                names[change.Name] = made;
        }

        var files = names.ToDictionary(
            each => each.Key,
            each => parts.Any(part => part.Unflushed == each.Value) ? each.Value.Written : each.Value.Flushed
        );
        var key = Key(files);
        if (_leavings.TryGetValue(key, out var known) && known.Before >= n)
            return;
        _leavings[key] = new Leaving(n, kept, files);
    }

    private static string Key(Dictionary<string, byte[]> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, bytes) in files.OrderBy(each => each.Key, StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(name + "\n" + bytes.Length + "\n"));
            hash.AppendData(bytes);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>A folder that a cut may leave.</summary>
    /// <param name="Before">The last operation, counted from 0, before which a cut may leave it.</param>
    /// <param name="Kept">Which of what was not synced or flushed the disk kept.</param>
    /// <param name="Files">Each file's name in the folder, and what it holds.</param>
    public sealed record Leaving(int Before, string Kept, IReadOnlyDictionary<string, byte[]> Files)
    {
        /// <summary>Puts the files in the folder, in place of all that it held.</summary>
        public void Put(string folder)
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in Files)
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    /// <summary>A new file (with no other name), a move (to the other name) or a delete (with no file), by names in the folder.</summary>
    private sealed record Change(string Name, string? To, Node? Node)
    {
        public override string ToString() =>
            To is { } to ? $"the move of {Name} to {to}"
            : Node is null ? $"the delete of {Name}"
            : $"the new file {Name}";
    }

    /// <summary>A file, by the name it was made with, what it was last given and what its last flush put on the disk.</summary>
    private sealed class Node(string name)
    {
        public string Name => name;

        public required byte[] Flushed { get; set; }
        public required byte[] Written { get; set; }
        public bool IsWriting { get; set; }
    }
}
