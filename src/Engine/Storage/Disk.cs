namespace Dodirov.Engine;

/// <summary>
/// The program's one way to the files that it keeps: every file is created, written, flushed, read, moved, deleted and listed,
/// and every folder made, deleted and synced, through the disk of the host that runs the engine (<see cref="Current"/>), so that
/// a test can stand in a disk that fills up, refuses, or fails any one operation, or copy the folder before it.
/// </summary>
/// <remarks>
/// Each operation is told to <see cref="Before"/>, and then made by the machine (<see cref="MachineDisk"/>); a disk that a test
/// stands in derives from this one and watches <see cref="Before"/>. Nothing here follows a link to change what it leads to: a
/// move, a delete or a folder's delete takes the link itself.
/// </remarks>
public class Disk
{
    /// <summary>The machine's disk, for what runs before the engine, such as the log and the folder's lock.</summary>
    public static Disk Machine { get; } = new();

    /// <summary>The disk of the host that runs the engine, or the machine's when none runs.</summary>
    public static Disk Current => Runtime.CurrentHost?.Disk ?? Machine;

    /// <summary>A new file at the path, where nothing may be yet, opened to write without a buffer of its own.</summary>
    public FileStream Create(string path) =>
        Changed(new(DiskOperation.Create, path), () => MachineDisk.Create(path, Before));

    /// <summary>The file at the path, or what its links lead to, opened to read.</summary>
    public FileStream OpenToRead(string path) =>
        Told(new(DiskOperation.Read, path), () => MachineDisk.OpenToRead(path, Before));

    /// <summary>
    /// The file at the path, made if need be, held open to read and write and shared with no other opening: on Windows nothing
    /// else may open, move or delete it until it is closed; elsewhere it takes the system's advisory lock on the whole file,
    /// which every such opening asks for.
    /// </summary>
    /// <exception cref="IOException">Another opening holds it (on Linux and macOS, with EWOULDBLOCK's number as the result).</exception>
    public FileStream Hold(string path) => Changed(new(DiskOperation.Lock, path), () => MachineDisk.Hold(path));

    /// <summary>
    /// Locks the folder itself until the lock is disposed: no delete or move of what it holds frees that lock, as one of a file
    /// that is deleted is freed with it. The system lets go of it when the process ends, however it ends. Null on Windows,
    /// which locks no folder, but keeps a file that is held open from being deleted.
    /// </summary>
    /// <exception cref="IOException">
    /// Another process holds it, with EWOULDBLOCK's number as the result; or the folder can't be opened or the system locks no
    /// folder there, as on some network disks, with the system's error number.
    /// </exception>
    public IDisposable? LockFolder(string folder) =>
        Told(new(DiskOperation.Lock, folder), () => MachineDisk.LockFolder(folder));

    /// <summary>When the file, or what its links lead to, was last read; a time long past when nothing is there.</summary>
    public DateTime LastAccessTime(string path) =>
        Told(new(DiskOperation.Look, path), () => MachineDisk.LastAccessTime(path));

    /// <summary>Sets when the file, or what its links lead to, was last read.</summary>
    public void SetLastAccessTime(string path, DateTime utc) =>
        Changed(new(DiskOperation.SetTime, path), () => MachineDisk.SetLastAccessTime(path, utc));

    /// <summary>Moves the file, or the link itself, to the other name, in place of the file or link that had that name.</summary>
    public void Move(string path, string to) =>
        Changed(new(DiskOperation.Move, path, to), () => MachineDisk.Move(path, to));

    /// <summary>
    /// Moves the file, the folder, or the link itself, to a name at which nothing stands. Where anything does, even what came
    /// there a moment before, the move fails and moves nothing: nothing at the other name is ever replaced.
    /// </summary>
    /// <exception cref="IOException">Something stands at the other name, or the system refuses the move.</exception>
    public void MoveToFreeName(string path, string to) =>
        Changed(new(DiskOperation.Move, path, to), () => MachineDisk.MoveToFreeName(path, to));

    /// <summary>Deletes the file, or the link itself; nothing at the path is no error.</summary>
    public void Delete(string path) => Changed(new(DiskOperation.Delete, path), () => MachineDisk.Delete(path));

    /// <summary>
    /// Deletes the folder with all that it holds, or the link itself if it is one. A link inside is deleted, never followed, so
    /// that nothing outside the folder is touched. Nothing at the path is no error.
    /// </summary>
    public void DeleteFolder(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.None:
                return;
            case EntryKind.Folder:
                foreach (var name in List(path))
                    DeleteFolder(Path.Combine(path, name));
                DeleteEmptyFolder(path);
                return;
            case EntryKind.File or EntryKind.Link:
                Delete(path);
                return;
        }
    }

    /// <summary>Deletes the folder, which must hold nothing: one that holds anything, what was kept aside too, stays.</summary>
    /// <exception cref="IOException">It holds something, or the system refuses.</exception>
    public void DeleteEmptyFolder(string path) =>
        Changed(new(DiskOperation.Delete, path), () => MachineDisk.DeleteEmptyFolder(path));

    /// <summary>The names of the entries in the folder, of every kind, in no set order.</summary>
    public IReadOnlyList<string> List(string folder) =>
        Told(new(DiskOperation.List, folder), () => MachineDisk.List(folder));

    /// <summary>Makes the folder, and those above it, where they are not yet.</summary>
    public void MakeFolder(string path) =>
        Changed(new(DiskOperation.MakeFolder, path), () => MachineDisk.MakeFolder(path));

    /// <summary>
    /// Makes the names in the folder, as the moves and deletes so far left them, last past a cut of the power: without it, the
    /// system may put them on the disk later, and in any order.
    /// </summary>
    public void SyncFolder(string folder)
    {
        Before(new DiskAction(DiskOperation.SyncFolder, folder));
        MachineDisk.SyncFolder(folder);
    }

    /// <summary>The bytes that this user may still write on the disk that holds the folder, told as a look at the folder.</summary>
    /// <exception cref="IOException">The system won't say.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public long FreeSpace(string folder) => Told(new(DiskOperation.Look, folder), () => MachineDisk.FreeSpace(folder));

    /// <summary>What stands at the path itself, without following a link.</summary>
    /// <remarks>
    /// Only the system's "no such entry", for the path or a folder on the way to it, and "not a folder", for a file on the
    /// way, are told as <see cref="EntryKind.None"/>. Any other refusal to look, such as at a folder that may not be read, is
    /// thrown: a place that may not be looked into is never an empty one.
    /// </remarks>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public EntryKind KindOf(string path) => Told(new(DiskOperation.Look, path), () => MachineDisk.KindOf(path));

    /// <summary>
    /// What stands at the path, and what its links lead to in the end, with the length of the file there; or, told not to follow
    /// links, what stands at the path itself, with the text of a link there and the length of a file.
    /// </summary>
    /// <remarks>
    /// Told as one look. As <see cref="KindOf"/> does, it takes only "no such entry" and "not a folder" for nothing there, at the
    /// path and at each place that a link leads to, and throws any other refusal to look.
    /// </remarks>
    /// <param name="followsLinks">False to look at the path alone: a link there is then its own <see cref="Sight.Leads"/>.</param>
    /// <exception cref="IOException">The system won't say what stands at the path or at a place that a link leads to.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public Sight LookThrough(string path, bool followsLinks = true) =>
        Told(new(DiskOperation.Look, path), () => MachineDisk.LookThrough(path, followsLinks));

    /// <summary>
    /// The system's identity of what stands at the path, through its links: the device that holds it, and its number there;
    /// null for nothing there. Told as a look. Not asked on Windows, which the runtime gives no such number.
    /// </summary>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    internal HeldFolder.Identity? IdentityOf(string path) =>
        Told(new(DiskOperation.Look, path), () => MachineDisk.IdentityOf(path));

    /// <summary>Tells the operation, then makes it.</summary>
    private T Told<T>(DiskAction action, Func<T> operation)
    {
        Before(action);
        return operation();
    }

    /// <summary>Tells an operation that changes what a folder holds, then makes it, as <see cref="Changing"/> lets it.</summary>
    private T Changed<T>(DiskAction action, Func<T> operation)
    {
        Changing(action);
        return operation();
    }

    /// <inheritdoc cref="Changed{T}"/>
    private void Changed(DiskAction action, Action operation)
    {
        Changing(action);
        operation();
    }

    /// <summary>Tells an operation that changes what a folder holds, once it is known to change no folder but the one held.</summary>
    /// <exception cref="FolderGoneException">The data folder held is no longer at its path.</exception>
    private void Changing(DiskAction action)
    {
        HeldFolder.Check(action, this);
        Before(action);
    }

    /// <summary>
    /// Called before each operation, with what it is about to do. The machine's disk does nothing here; a test's disk may
    /// throw the error with which a disk would refuse it, or copy the folder as a kill at that moment would leave it.
    /// </summary>
    protected virtual void Before(DiskAction action) { }
}
