namespace Dodirov.Core;

/// <summary>The platform's tracking authorisation.</summary>
public enum AttState
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
