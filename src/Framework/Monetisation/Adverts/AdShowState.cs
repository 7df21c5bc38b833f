namespace Dodirov.Core;

/// <summary>How the show of an advert ended.</summary>
public enum AdShowState
{
    NoInternet,
    NotReady,
    AlreadyShowing,
    MediatorError,
    Timeout,
    Canceled,
    Unexpected,
    Showed,

    /// <summary>A rewarded video was closed before its reward.</summary>
    Closed,
}
