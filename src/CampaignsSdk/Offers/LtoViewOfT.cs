namespace Dodirov.Ruduzira;

/// <summary>A badge that owns a handle on its creative.</summary>
public abstract class LtoView<T> : LtoView
    where T : class
{
    public ContentHandle<T>? Content { get; set; }

    public override void ReleaseContent() => Content?.Dispose();
}
