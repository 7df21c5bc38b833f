namespace Dodirov.Core;

/// <summary>Vibrates at every click of the button on its node.</summary>
public sealed class ButtonHapticInvoker : HapticInvoker
{
    protected override void OnCreated() =>
        Node.Require<Button>().Clicked.Subscribe(_ => InvokeHaptic()).DisposeWith(this);
}
