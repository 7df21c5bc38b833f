namespace Dodirov.Core;

/// <summary>How the load of an advert ended.</summary>
public enum AdLoadState
{
    Timeout,
    Canceled,
    MediatorError,
    Unexpected,
    Loaded,
}
