namespace Dodirov.Core;

/// <summary>How much one module of the performance overlay shows.</summary>
public enum OverlayModuleState
{
    Full,
    Text,
    Basic,
    Background,
    Off,
}
