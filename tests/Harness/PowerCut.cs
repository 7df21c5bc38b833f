using System.Security.Cryptography;

namespace Dodirov.Harness;

/// <summary>
/// What a cut of the power may leave of one folder on the test disk, and of the folders in it, before each operation there.
/// Only what each folder's syncs and the files' flushes made last is certain: each new file, folder, move and delete in a
/// folder since that folder's last sync, and what a file was given since its last flush, may be on the disk or not, whatever
/// came before or after it; of what a file was given, a part may be kept, or its room with zeros in it (a torn write). While
/// there are few such changes, each cut leaves every choice of them; beyond, none of them, all, all but one, or only one.
/// </summary>
/// <remarks>
/// What the folder holds when this is made is taken as on the disk, and the folder itself as lasting. Each operation is taken
/// as done once the next one is told, so it models runs in which none fails. A name is in a folder only after a separator.
/// </remarks>
public sealed class PowerCut : IDisposable
{
    private readonly TestDisk _disk;
    private readonly string _root;
    private readonly Func<string, bool> _isModelled;
    private readonly int _mostForEvery;
    private readonly Folder _top = new();
    private readonly Dictionary<string, Leaving> _leavings = [];
    private readonly List<(Node Node, string Path)> _writing = [];
    private DiskAction? _told;
    private int _count;

    /// <param name="isModelled">Which names in the folder are modelled, by their names there; the rest are left out of it.</param>
    /// <param name="mostForEvery">The most changes, a torn write counting as two, for which every choice of them is left.</param>
    public PowerCut(TestDisk disk, string folder, Func<string, bool>? isModelled = null, int mostForEvery = 10)
    {
        (_disk, _root, _isModelled, _mostForEvery) = (disk, folder, isModelled ?? (_ => true), mostForEvery);
        Take(_top, folder, _isModelled);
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

    private static void Take(Folder folder, string path, Func<string, bool> isModelled)
    {
        foreach (var entry in new DirectoryInfo(path).EnumerateFileSystemInfos().Where(entry => isModelled(entry.Name)))
        {
            if (entry is DirectoryInfo)
            {
                var inside = new Folder();
                Take(inside, entry.FullName, _ => true);
                folder.Names[entry.Name] = inside;
            }
            else
            {
                var bytes = System.IO.File.ReadAllBytes(entry.FullName);
                folder.Names[entry.Name] = new File { Flushed = bytes, Written = bytes };
            }
        }

        folder.Lasting = new(folder.Names);
    }

    private void Operating(DiskAction action)
    {
        if (!IsInside(action.Path))
            return;
        Settle();
        Cut(_count++);
        _told = action;
    }

    /// <summary>Whether the path is the folder, or a name in it that is modelled, or inside one.</summary>
    private bool IsInside(string path) =>
        path == _root
        || path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && _isModelled(Path.GetRelativePath(_root, path).Split(Path.DirectorySeparatorChar)[0]);

    /// <summary>Takes in what the operation told last did, which is done once the program goes on to another.</summary>
    private void Settle()
    {
        if (_told is { } told)
            Done(told);
        _told = null;
        foreach (var (node, path) in _writing)
            ((File)node).Written = System.IO.File.ReadAllBytes(path);
        _writing.Clear();
    }

    /// <summary>The folder that holds the path and the path's name in it, or nulls where that is not modelled.</summary>
    private (Folder? In, string Name) Find(string path)
    {
        if (path == _root)
            return (null, "");
        var names = Path.GetRelativePath(_root, path).Split(Path.DirectorySeparatorChar);
        if (!_isModelled(names[0]))
            return (null, "");
        var folder = _top;
        foreach (var name in names[..^1])
        {
            if (folder.Names.GetValueOrDefault(name) is not Folder inside)
                return (null, "");
            folder = inside;
        }

        return (folder, names[^1]);
    }

    private void Done(DiskAction action)
    {
        var (folder, name) = Find(action.Path);
        switch (action.Operation)
        {
            case DiskOperation.Create when folder is not null:
                var made = new File { Flushed = [], Written = [] };
                folder.Names[name] = made;
                folder.Unsynced.Add(new(name, null, made));
                break;
            case DiskOperation.Write when folder?.Names.GetValueOrDefault(name) is File written:
                _writing.Add((written, action.Path));
                break;
            case DiskOperation.Flush when folder?.Names.GetValueOrDefault(name) is File flushed:
                flushed.Flushed = flushed.Written;
                break;
            case DiskOperation.Move when folder?.Names.GetValueOrDefault(name) is { } moved:
                folder.Names.Remove(name);
                var (into, to) = Find(action.To!);
                if (into == folder)
                {
                    folder.Names[to] = moved;
                    folder.Unsynced.Add(new(name, to, moved));
                    break;
                }

                folder.Unsynced.Add(new(name, null, null));
                if (into is null)
                    break;
                into.Names[to] = moved;
                into.Unsynced.Add(new(to, null, moved));
                break;
            case DiskOperation.Delete when folder is not null && folder.Names.Remove(name):
                folder.Unsynced.Add(new(name, null, null));
                break;
            case DiskOperation.MakeFolder:
                MakeFolders(action.Path);
                break;
            case DiskOperation.SyncFolder
                when (folder?.Names.GetValueOrDefault(name) ?? (name == "" ? _top : null)) is Folder synced:
                synced.Lasting = new(synced.Names);
                synced.Unsynced.Clear();
                break;
        }
    }

    /// <summary>Makes the folder and those above it that are not yet there, as the system does.</summary>
    private void MakeFolders(string path)
    {
        if (path == _root)
            return;
        MakeFolders(Path.GetDirectoryName(path)!);
        var (folder, name) = Find(path);
        if (folder is null || folder.Names.ContainsKey(name))
            return;
        var made = new Folder();
        folder.Names[name] = made;
        folder.Unsynced.Add(new(name, null, made));
    }

    /// <summary>Notes what a cut before the Nth operation may leave.</summary>
    private void Cut(int n)
    {
        var changes = new List<Change>();
        var unflushed = new List<File>();
        Gather(_top, changes, unflushed, []);
        var torn = unflushed.Distinct().ToList();

        // Each change is kept or not; each torn file is left as flushed, whole, with a part of what it was given, or zeros.
        var choices = changes.Count + 2 * torn.Count <= _mostForEvery ? Every(changes, torn) : Shapes(changes, torn);
        foreach (var (kept, tears, what) in choices)
            Leave(n, what, kept, tears);
    }

    private static void Gather(Folder folder, List<Change> changes, List<File> unflushed, HashSet<Folder> seen)
    {
        if (!seen.Add(folder))
            return;
        changes.AddRange(folder.Unsynced);
        foreach (
            var node in folder.Names.Values.Concat(folder.Lasting.Values).Concat(folder.Unsynced.Select(c => c.Node))
        )
        {
            if (node is Folder inside)
                Gather(inside, changes, unflushed, seen);
            else if (node is File { IsUnflushed: true } file)
                unflushed.Add(file);
        }
    }

    private static IEnumerable<(HashSet<Change>, Dictionary<File, Tear>, string)> Every(
        List<Change> changes,
        List<File> torn
    )
    {
        for (var mask = 0L; mask < 1L << changes.Count; mask++)
        {
            var kept = changes.Where((_, index) => (mask >> index & 1) == 1).ToHashSet();
            var what = $"the changes {mask:b} of {changes.Count}";
            foreach (var tears in Tears(torn, 0))
                yield return (kept, tears, tears.Count == 0 ? what : $"{what}, {Told(tears)}");
        }
    }

    private static IEnumerable<Dictionary<File, Tear>> Tears(List<File> torn, int from)
    {
        if (from == torn.Count)
        {
            yield return [];
            yield break;
        }

        foreach (var rest in Tears(torn, from + 1))
        foreach (var tear in Enum.GetValues<Tear>())
            yield return new(rest) { [torn[from]] = tear };
    }

    private static IEnumerable<(HashSet<Change>, Dictionary<File, Tear>, string)> Shapes(
        List<Change> changes,
        List<File> torn
    )
    {
        var whole = torn.ToDictionary(file => file, _ => Tear.Whole);
        yield return ([], [], "none of what was not synced or flushed");
        yield return ([.. changes], whole, "all");
        foreach (var change in changes)
        {
            yield return ([.. changes.Where(other => other != change)], whole, $"all but {change}");
            yield return ([change], [], $"only {change}");
        }

        foreach (var file in torn)
        foreach (var tear in new[] { Tear.Flushed, Tear.Part, Tear.Zeros })
        {
            yield return ([.. changes], new(whole) { [file] = tear }, $"all, {file} {tear}");
            yield return ([], new() { [file] = tear }, $"only {file} {tear}");
        }
    }

    private static string Told(Dictionary<File, Tear> tears) =>
        string.Join(", ", tears.Select(each => $"{each.Key} {each.Value}"));

    private void Leave(int n, string kept, HashSet<Change> changes, Dictionary<File, Tear> tears)
    {
        var files = new Dictionary<string, (byte[] Bytes, string Hash)>();
        var folders = new List<string>();
        Build(_top, "", changes, tears, files, folders);
        var key = Key(files, folders);
        if (_leavings.TryGetValue(key, out var known) && known.Before >= n)
            return;
        _leavings[key] = new Leaving(
            n,
            kept,
            files.ToDictionary(each => each.Key, each => each.Value.Bytes),
            folders,
            _isModelled
        );
    }

    private static void Build(
        Folder folder,
        string prefix,
        HashSet<Change> changes,
        Dictionary<File, Tear> tears,
        Dictionary<string, (byte[] Bytes, string Hash)> files,
        List<string> folders
    )
    {
        var names = new Dictionary<string, Node>(folder.Lasting);
        foreach (var change in folder.Unsynced.Where(changes.Contains))
        {
            names.Remove(change.Name);
            if (change.To is { } to)
                names[to] = change.Node!;
            else if (change.Node is { } made)
                names[change.Name] = made;
        }

        foreach (var (name, node) in names)
        {
            var path = prefix + name;
            if (node is Folder inside)
            {
                folders.Add(path);
                Build(inside, path + "/", changes, tears, files, folders);
            }
            else
                files[path] = ((File)node).As(tears.GetValueOrDefault((File)node, Tear.Flushed));
        }
    }

    private static string Key(Dictionary<string, (byte[] Bytes, string Hash)> files, List<string> folders) =>
        string.Join(
            "\n",
            folders
                .Select(folder => folder + "/")
                .Concat(files.Select(each => $"{each.Key} {each.Value.Hash}"))
                .Order(StringComparer.Ordinal)
        );

    /// <summary>A folder that a cut may leave.</summary>
    /// <param name="Before">The last operation, counted from 0, before which a cut may leave it.</param>
    /// <param name="Kept">Which of what was not synced or flushed the disk kept.</param>
    /// <param name="Files">Each file's path in the folder, with "/" between names, and what it holds.</param>
    /// <param name="Folders">Each folder's path in the folder, those that hold nothing too.</param>
    public sealed record Leaving(
        int Before,
        string Kept,
        IReadOnlyDictionary<string, byte[]> Files,
        IReadOnlyList<string> Folders,
        Func<string, bool> IsModelled
    )
    {
        /// <summary>Puts the files and folders in the folder, in place of all that it held of what is modelled.</summary>
        public void Put(string folder)
        {
            Directory.CreateDirectory(folder);
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos().Where(e => IsModelled(e.Name)))
            {
                if (entry is DirectoryInfo { LinkTarget: null } inside)
                    inside.Delete(recursive: true);
                else
                    entry.Delete();
            }

            foreach (var inside in Folders)
                Directory.CreateDirectory(Path.Combine(folder, inside));
            foreach (var (name, bytes) in Files)
                System.IO.File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    /// <summary>What a cut leaves of what a file was given since its last flush.</summary>
    private enum Tear
    {
        Flushed,
        Whole,

        /// <summary>The first half of it.</summary>
        Part,

        /// <summary>Its length, with zeros in place of its bytes.</summary>
        Zeros,
    }

    /// <summary>A new file or folder (with no other name), a move (to the other name) or a delete (with nothing), in its folder.</summary>
    private sealed class Change(string name, string? to, Node? node)
    {
        public string Name => name;
        public string? To => to;
        public Node? Node => node;

        public override string ToString() =>
            To is { } to ? $"the move of {Name} to {to}"
            : Node is null ? $"the delete of {Name}"
            : $"the new {(Node is Folder ? "folder" : "file")} {Name}";
    }

    private abstract class Node;

    /// <summary>A folder: the names in it as the system sees them, as its last sync left them, and what changed since.</summary>
    private sealed class Folder : Node
    {
        public Dictionary<string, Node> Names { get; } = [];
        public Dictionary<string, Node> Lasting { get; set; } = [];
        public List<Change> Unsynced { get; } = [];
    }

    /// <summary>A file: what it was last given, and what its last flush put on the disk.</summary>
    private sealed class File : Node
    {
        /// <summary>What each tear leaves, and a hash of it, made once for what the file holds now.</summary>
        private readonly Dictionary<Tear, (byte[] Bytes, string Hash)> _leaves = [];

        public required byte[] Flushed
        {
            get;
            set => (field, _) = (value, Forget());
        }

        public required byte[] Written
        {
            get;
            set => (field, _) = (value, Forget());
        }

        public bool IsUnflushed => Flushed != Written;

        public (byte[] Bytes, string Hash) As(Tear tear)
        {
            if (_leaves.TryGetValue(tear, out var known))
                return known;
            var start = Math.Min(Flushed.Length, Written.Length);
            byte[] bytes = tear switch
            {
                Tear.Whole => Written,
                Tear.Part => Written[..(start + (Written.Length - start) / 2)],
                Tear.Zeros => [.. Written[..start], .. new byte[Written.Length - start]],
                _ => Flushed,
            };
            return _leaves[tear] = (bytes, Convert.ToHexString(SHA256.HashData(bytes)));
        }

        private bool Forget()
        {
            _leaves.Clear();
            return true;
        }

        public override string ToString() => $"a file of {Written.Length} bytes";
    }
}
