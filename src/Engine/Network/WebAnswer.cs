namespace Dodirov.Engine;

/// <summary>How a web request ended: with its bytes, or with none and the text of an error.</summary>
public sealed record WebAnswer(WebResult Result, byte[] Bytes, string? Error = null)
{
    public bool IsSuccess => Result == WebResult.Success;
}
