namespace Dodirov.Engine;

/// <summary>
/// A file that each start of the program begins anew, as the log, kept beside those of the last two starts that played and of
/// the last that was refused before it played, so that a start that does not play pushes out neither of the others.
/// </summary>
/// <remarks>
/// A start plays once its game has begun (<see cref="SettlePlayed"/>), or once it ends in any way but refused. Until then the
/// file of the last start that played waits under a name of its own. Once the start plays, that file takes the place of the
/// one before it: the file's own rotation, which writes over a file that the program wrote there, and sets aside whatever
/// else stands at that name. A start refused before it plays keeps its own under the refused name and puts the waiting one
/// back (<see cref="SettleRefused"/>); a start cut off before either, by a kill or a crash, is taken by the next for a refused
/// one. What stands at each name is looked at by the store's rule for it, which sets aside what is no file of the store's.
/// </remarks>
public sealed class StartFile
{
    private static readonly Lock Guard = new();

    /// <summary>The files begun since their start last played or ended, in the order begun.</summary>
    private static readonly List<StartFile> Waiting = [];

    private readonly string _folder;
    private readonly Names _rules;
    private readonly long _bound;
    private readonly Disk _disk;
    private readonly Action<string> _tell;
    private Action _close = () => { };

    /// <summary>Whether the file of the last start that played waits under its name.</summary>
    private bool _holds;

    /// <param name="bound">The most bytes that a file of the store's should hold.</param>
    /// <param name="tell">Where the lines go that tell what was found and done.</param>
    public StartFile(string folder, Names rules, long bound, Disk disk, Action<string> tell)
    {
        (_folder, _rules, _bound, _disk, _tell) = (folder, rules, bound, disk, tell);
    }

    /// <summary>The rules for the file's four names, each declared by its store.</summary>
    /// <param name="Own">The file of this start.</param>
    /// <param name="Played">The file of the last start that played, while this one has not yet played.</param>
    /// <param name="Previous">The file of the start that played before that.</param>
    /// <param name="Refused">The file of the last start that was refused before it played.</param>
    public sealed record Names(StoreRule Own, StoreRule Played, StoreRule Previous, StoreRule Refused);

    public string Path => At(_rules.Own);

    /// <summary>Whether this start has neither played nor ended yet.</summary>
    public bool IsWaiting
    {
        get
        {
            lock (Guard)
                return Waiting.Contains(this);
        }
    }

    /// <summary>
    /// The rule that every store follows, for one of the names of a file that the program writes and never reads: nothing
    /// there begins it anew, a file is the program's own, and all else, a link included, is set aside.
    /// </summary>
    /// <param name="refused">What the store does where the system won't show what stands there: leave it, or end the start.</param>
    /// <param name="empty">What the store does with an empty file, or a pipe or a device, where it departs.</param>
    /// <param name="departure">Why it departs, where it does.</param>
    public static StoreRule Rule(
        string name,
        string what,
        string file,
        Act refused,
        Act empty = Act.SetAside,
        string? departure = null
    ) =>
        StoreRule.File(name, what, file, refused, Act.SetAside) with
        {
            Reads = false,
            Empty = empty,
            Departure = departure,
        };

    /// <summary>
    /// Puts right what a start cut off before it played left, holds the file of the last start that played under its waiting
    /// name, and creates the new file, where nothing may stand. Every such file waits until its start plays or ends.
    /// </summary>
    /// <param name="close">Closes the file that this returns, as a refusal does before it moves it.</param>
    /// <returns>
    /// The new file, opened to write without a buffer; or else the look whose rule leaves what stands at one of the names or
    /// ends the start, with nothing moved.
    /// </returns>
    /// <exception cref="IOException">The file can't be moved or created; what was moved is put back.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public (FileStream? File, Reading? Stops) Begin(Action close)
    {
        var played = Look(_rules.Played);
        if (Stops(played))
            return (null, played);
        var own = Look(_rules.Own);
        if (Stops(own))
            return (null, own);

        var isHeldNow = false;
        if (played.Act == Act.Use)
        {
            // A start that never played left its own file beside the waiting one.
            if (own.Act == Act.Use)
            {
                var refused = Look(_rules.Refused);
                if (Stops(refused))
                    return (null, refused);
                _disk.Move(Path, At(_rules.Refused));
            }

            _holds = true;
        }
        else if (own.Act == Act.Use)
        {
            _disk.Move(Path, At(_rules.Played));
            (_holds, isHeldNow) = (true, true);
        }

        FileStream file;
        try
        {
            file = _disk.Create(Path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) && isHeldNow)
        {
            _disk.Move(At(_rules.Played), Path);
            throw;
        }

        _close = close;
        lock (Guard)
        {
            // One of each a process: one whose start never ended, as an engine's that was let go of, is forgotten, and the next
            // start sets its files right.
            Waiting.RemoveAll(other => other._rules.Own.Name == _rules.Own.Name);
            Waiting.Add(this);
        }

        return (file, null);
    }

    /// <summary>The start plays: each file of the last start that played takes the place of the one before it.</summary>
    public static void SettlePlayed()
    {
        foreach (var file in TakeWaiting())
            file.Played();
    }

    /// <summary>
    /// The start was refused before it played: each of its files is closed and kept under its refused name, and the file of
    /// the last start that played is put back in its place. The last begun goes first, so that what it tells finds the log open.
    /// </summary>
    public static void SettleRefused()
    {
        foreach (var file in Enumerable.Reverse(TakeWaiting()))
            file.Refused();
    }

    private static List<StartFile> TakeWaiting()
    {
        lock (Guard)
        {
            var waiting = Waiting.ToList();
            Waiting.Clear();
            return waiting;
        }
    }

    private void Played()
    {
        if (_holds && !Stopped(Look(_rules.Previous)))
            Move(_rules.Played, _rules.Previous);
    }

    private void Refused()
    {
        if (Stopped(Look(_rules.Refused)))
            return;
        _close();
        if (Move(_rules.Own, _rules.Refused) && _holds)
            Move(_rules.Played, _rules.Own);
    }

    /// <summary>Moves the file of the one name to the other, telling why it stays where it is if it can't.</summary>
    /// <returns>Whether it was moved; false too where nothing stands at the one name.</returns>
    private bool Move(StoreRule from, StoreRule to)
    {
        try
        {
            if (_disk.KindOf(At(from)) == EntryKind.None)
                return false;
            _disk.Move(At(from), At(to));
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            _tell($"{from.What} in {At(from)} can't be moved to {At(to)}, and stays where it is: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Whether the rule leaves what stands at the name or ends the start, where the start plays or ends already: nothing is
    /// moved then, and what waits is put right by the next start.
    /// </summary>
    private bool Stopped(Reading reading)
    {
        if (reading.Act == Act.End)
            _tell($"Nothing is moved to {reading.Path}: {reading.Problem}");
        return Stops(reading);
    }

    private Reading Look(StoreRule rule) => StoreReader.Look(At(rule), rule, _bound, tell: _tell, disk: _disk);

    /// <summary>Whether the rule leaves what stands at the name or ends the start: then nothing is moved over it or from it.</summary>
    private static bool Stops(Reading reading) => reading.Act is Act.Leave or Act.End;

    private string At(StoreRule rule) => System.IO.Path.Combine(_folder, rule.Name);
}
