namespace Dodirov.Core;

/// <summary>Plays its sound at every click of the button on its node.</summary>
public sealed class ButtonAudioInvoker : AudioInvoker
{
    protected override void OnCreated() =>
        Node.Require<Button>().Clicked.Subscribe(_ => InvokeAudio()).DisposeWith(this);
}
