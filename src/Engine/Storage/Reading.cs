namespace Dodirov.Engine;

/// <summary>What a look at a store's name found there, and what the store's rule did, or is to do, with it.</summary>
public class Reading
{
    private readonly string _what;
    private readonly Action<string> _tell;
    private readonly Disk? _disk;
    private bool _isSetAside;

    internal Reading(string path, string what, Stored found, Act act, Action<string> tell, Disk? disk = null) =>
        (Path, _what, Found, Act, _tell, _disk) = (path, what, found, act, tell, disk);

    public string Path { get; }

    /// <summary>The answer of the look and the read, a file that the parser refused as damage of its content.</summary>
    public Stored Found { get; }

    /// <summary>What the rule declares for that answer.</summary>
    public Act Act { get; }

    /// <summary>What is wrong at the name, in a sentence that names it; null for a file of the store's, and for nothing there.</summary>
    public string? Problem => Found.Problem;

    /// <summary>The system's error, for a refusal.</summary>
    public Exception? Error => (Found as Stored.Refused)?.Error;

    /// <summary>The name under which it was kept aside; null until it is, and for good if it could not be.</summary>
    public string? KeptAs { get; private set; }

    /// <summary>
    /// Carries out a setting aside that the read was told to leave for later, as a start does that sets aside nothing until
    /// it has read every file; does nothing for any other act, or the second time.
    /// </summary>
    /// <returns>The line that told it; null where there was nothing to set aside.</returns>
    public string? SetAside()
    {
        if (Act != Act.SetAside || _isSetAside)
            return null;

        _isSetAside = true;
        var line = SafeFile.SetAside(Path, $"{_what} in {Path} can't be used: {Problem}", out var keptAs, _disk);
        KeptAs = keptAs;
        _tell(line);
        return line;
    }

    /// <summary>Tells, as the rule's act for a problem, what becomes of it.</summary>
    internal void Tell()
    {
        switch (Act)
        {
            case Act.SetAside:
                SetAside();
                break;
            case Act.Leave:
                _tell(
                    $"{_what} in {Path} can't be read: {Problem} It is left as it is, and nothing is saved over it while the game runs."
                );
                break;
            case Act.Replace:
                _tell($"{_what} in {Path} can't be read: {Problem} The next write takes its place.");
                break;
            case Act.Begin or Act.Use or Act.End or Act.Fail or Act.PassOver or Act.Remove or Act.Follow:
                break;
        }
    }
}

/// <summary>What a read of a store's file found, with the value that its parser made of a file of the store's.</summary>
public sealed class Reading<T> : Reading
{
    internal Reading(string path, string what, Stored found, Act act, Action<string> tell, T? value)
        : base(path, what, found, act, tell) => Value = value;

    /// <summary>The parser's value, for a file that was read; the default for any other answer.</summary>
    public T? Value { get; }
}
