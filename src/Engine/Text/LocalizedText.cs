namespace Dodirov.Engine;

/// <summary>Keeps the <see cref="Text"/> of its node showing one entry of the string table.</summary>
public sealed class LocalizedText(string key) : Component
{
    public LocalizedString Source { get; } = new(key);

    protected override void OnCreated()
    {
        var label = Node.Get<Text>() ?? throw new InvalidOperationException($"{this} needs a {nameof(Text)}.");
        Source.Observe().Subscribe(text => label.Value = text).DisposeWith(this);
    }
}
