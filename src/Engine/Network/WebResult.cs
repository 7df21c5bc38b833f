namespace Dodirov.Engine;

public enum WebResult
{
    Success,

    /// <summary>No answer came: a bad address, no connection, or the time ran out.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer was larger than the caller allows.</summary>
    DataProcessingError,
}
