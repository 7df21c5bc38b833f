namespace Dodirov.Desktop;

/// <summary>
/// The log's lines on standard error, held back while the start may yet be refused, so that a refused one says its reason
/// alone there. Standard error may be a file too, on a full disk: a line that it can't take is lost and counted.
/// </summary>
/// <param name="gap">The whole line that says how many lines were lost.</param>
internal sealed class Terminal(Func<int, string> gap)
{
    /// <summary>The most lines that are held back while a start may yet be refused, before they go out.</summary>
    private const int MostHeld = 1000;

    private readonly LineOutlet _outlet = new(text => Console.Error.Write(text), gap);

    /// <summary>The lines held back until the start plays; none once it does, or once it is refused.</summary>
    private List<string>? _held = [];

    /// <param name="line">A whole line, with its line end.</param>
    public void Put(string line)
    {
        if (_held is { Count: < MostHeld } held)
            held.Add(line);
        else
        {
            Release();
            _outlet.Put(line);
        }
    }

    /// <summary>The start plays: the lines held back go out, and each from now on.</summary>
    public void Release()
    {
        foreach (var line in _held ?? [])
            _outlet.Put(line);
        _held = null;
    }

    /// <summary>The start is refused: the lines held back are dropped, for the file keeps them, and none is held from now on.</summary>
    public void Drop() => _held = null;

    /// <summary>The lines lost at the very end are counted too, if standard error takes that much now.</summary>
    public void End()
    {
        Release();
        _outlet.Put(null);
    }
}
