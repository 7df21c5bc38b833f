namespace Dodirov.Desktop;

/// <summary>What a play tells the start that runs it, as it goes.</summary>
/// <param name="log">The log, which keeps the terminal for a refusal's reason until the start plays.</param>
internal sealed class Starting(LogFile log)
{
    private bool _plays;

    /// <summary>Whether the system asked for the end, as at a shutdown, where nobody may be there to read a box.</summary>
    public bool IsSignalled { get; set; }

    /// <summary>The start can no longer be refused: the terminal gets the log's lines from now on.</summary>
    public void Plays()
    {
        if (_plays)
            return;

        _plays = true;
        log.Plays();
    }
}
