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
/// <param name="bound">The most bytes that a file of the store's should hold.</param>
/// <param name="tell">Where the lines go that tell what was found and done.</param>
public sealed class StartFile(string folder, StartFile.Names rules, long bound, Disk disk, Action<string> tell)
{
    private static readonly Lock Guard = new();

    /// <summary>The files begun since their start last played or ended, in the order begun.</summary>
    private static readonly List<StartFile> Waiting = [];

    private readonly Names _rules = rules;
    private Action _close = () => { };

    /// <summary>Whether the file of the last start that played waits under its name.</summary>
    private bool _holds;

    /// <summary>The rules for the file's four names, which <see cref="Rules"/> makes for a store.</summary>
    /// <param name="Own">The file of this start.</param>
    /// <param name="Played">The file of the last start that played, while this one has not yet played.</param>
    /// <param name="Previous">The file of the start that played before that.</param>
    /// <param name="Refused">The file of the last start that was refused before it played.</param>
    public sealed record Names(StoreRule Own, StoreRule Played, StoreRule Previous, StoreRule Refused)
        : IEnumerable<StoreRule>
    {
        public IEnumerator<StoreRule> GetEnumerator() =>
            ((IEnumerable<StoreRule>)[Own, Played, Previous, Refused]).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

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
    /// The rules for the four names of a store's file, made of the name of the start's own: for each, nothing there begins it
    /// anew, a file, an empty one too, is the program's own, and all else, a link included, is set aside.
    /// </summary>
    /// <param name="name">The name of the start's own file, such as <c>log.txt</c>; the others put <c>-played</c>,
    /// <c>-previous</c> or <c>-refused</c> before its ending.</param>
    /// <param name="what">What the file holds, as a log line names it: "The log".</param>
    /// <param name="unknowing">
    /// What the store does at any of the names where the system won't show what stands there: leave it, the file taking
    /// nothing that start, or end the start.
    /// </param>
    /// <param name="emptyIsOwn">Why an empty file, or a pipe or a device, is one of the store's own.</param>
    public static Names Rules(string name, string what, Act unknowing, string emptyIsOwn)
    {
        var (stem, ending) = (System.IO.Path.GetFileNameWithoutExtension(name), System.IO.Path.GetExtension(name));
        var (played, previous, refused) = (
            $"{stem}-played{ending}",
            $"{stem}-previous{ending}",
            $"{stem}-refused{ending}"
        );
        return new(
            Rule(name, what, $"written anew by each start; the last one's waits as `{played}` until the start plays"),
            Rule(
                played,
                $"{what} of the last start that played",
                $"moved to `{previous}` once the start plays, or back to `{name}` if it is refused first; one found at the "
                    + $"start was left by a start cut off before it played, whose own goes to `{refused}`"
            ),
            Rule(
                previous,
                $"{what} of the start before",
                $"written over by `{played}` once the start plays: its own rotation, not a keeping aside"
            ),
            Rule(
                refused,
                $"{what} of the last start refused before it played",
                $"written over by `{name}` of a start refused, or cut off, before it played: its own rotation"
            )
        );

        StoreRule Rule(string at, string whatAt, string use) =>
            StoreRule.File(at, whatAt, use, unknowing, Act.SetAside) with
            {
                Reads = false,
                Empty = Act.Use,
                Departure = emptyIsOwn,
            };
    }

    /// <summary>
    /// Puts right what a start cut off before it played left, holds the file of the last start that played under its waiting
    /// name, and creates the new file, where nothing may stand. Every such file waits until its start plays or ends.
    /// </summary>
    /// <remarks>
    /// Each name that the start moves from or over is looked at first, the one that the start will move the held file over
    /// too, and nothing is set aside or moved until none of them stops it: a start that ends here changes nothing, and one
    /// that begins can move the file of the last that played on once it plays, so that the next takes it for no refused one.
    /// </remarks>
    /// <param name="close">Closes the file that this returns, as a refusal does before it moves it.</param>
    /// <returns>
    /// The new file, opened to write without a buffer; or else the look whose rule leaves what stands at one of the names or
    /// ends the start, with nothing moved.
    /// </returns>
    /// <exception cref="IOException">The file can't be moved or created; what was moved is put back.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public (FileStream? File, Reading? Stops) Begin(Action close)
    {
        var played = Look(_rules.Played, setsAsideLater: true);
        var own = Look(_rules.Own, setsAsideLater: true);
        List<Reading> looks = [played, own];

        // A start that never played left its own file beside the waiting one.
        var isCutOff = played.Act == Act.Use && own.Act == Act.Use;
        if (isCutOff)
            looks.Add(Look(_rules.Refused, setsAsideLater: true));
        if (played.Act == Act.Use || own.Act == Act.Use)
            looks.Add(Look(_rules.Previous, setsAsideLater: true));
        // The reader told a leaving as it looked; only a setting aside waits.
        if (looks.FirstOrDefault(Stops) is { } stops)
            return (null, stops);

        // What stands at the name of the start before is set aside, if need be, once the start plays.
        foreach (var reading in looks.Where(reading => reading.Path != At(_rules.Previous)))
            reading.SetAside();

        var isHeldNow = false;
        if (isCutOff)
            disk.Move(Path, At(_rules.Refused));
        if (played.Act == Act.Use)
            _holds = true;
        else if (own.Act == Act.Use)
        {
            disk.Move(Path, At(_rules.Played));
            (_holds, isHeldNow) = (true, true);
        }

        FileStream file;
        try
        {
            file = disk.Create(Path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) && isHeldNow)
        {
            disk.Move(At(_rules.Played), Path);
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
        if (!_holds || (!Stopped(Look(_rules.Previous)) && Move(_rules.Played, _rules.Previous)))
            return;

        // Left waiting beside this start's own, it would have the next start take this one for cut off before it played, and
        // file its file as a refused one's: it is kept aside instead.
        if (Look(_rules.Played).Act != Act.Begin)
            tell(
                SafeFile.SetAside(
                    At(_rules.Played),
                    $"{_rules.Played.What} can't take the place of the one before.",
                    out _,
                    disk
                )
            );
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
            if (disk.KindOf(At(from)) == EntryKind.None)
                return false;
            disk.Move(At(from), At(to));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            tell($"{from.What} in {At(from)} can't be moved to {At(to)}, and stays where it is: {exception.Message}");
            return false;
        }

        // The move wrote over the file at the other name, which a cut of the power could otherwise bring back.
        try
        {
            disk.SyncFolder(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            tell($"{to.What} in {At(to)} may not last a cut of the power: {exception.Message}");
        }

        return true;
    }

    /// <summary>
    /// Whether the rule leaves what stands at the name or ends the start, where the start plays or ends already: nothing is
    /// moved then, and what waits is put right by the next start.
    /// </summary>
    private bool Stopped(Reading reading)
    {
        if (reading.Act == Act.End)
            tell($"Nothing is moved to {reading.Path}: {reading.Problem}");
        return Stops(reading);
    }

    private Reading Look(StoreRule rule, bool setsAsideLater = false) =>
        StoreReader.Look(At(rule), rule, bound, setsAsideLater, tell, disk);

    /// <summary>Whether the rule leaves what stands at the name or ends the start: then nothing is moved over it or from it.</summary>
    private static bool Stops(Reading reading) => reading.Act is Act.Leave or Act.End;

    private string At(StoreRule rule) => System.IO.Path.Combine(folder, rule.Name);
}
