/*
 * Lists the results of an authorization; the zero value is Authorized, so Unknown has to be set
 * explicitly.
 */
namespace Dodirov.Ruduzira;

public enum AuthorizationStatus
{
    Authorized = 0,
    Unauthorized = 1,
    Unknown = 2,
}
