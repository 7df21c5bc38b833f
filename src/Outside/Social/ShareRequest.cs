namespace Dodirov.Outside;

/// <summary>What is offered to the share sheet.</summary>
public sealed record ShareRequest
{
    public string Text { get; init; } = "";

    public string? FilePath { get; init; }

    public (string FileName, Texture Texture)? Picture { get; init; }
}
