/*
 * Tells whether a Destination's value is an application id or a link; Application is the default.
 */
namespace Dodirov.Ruduzira;

public enum DestinationType
{
    Application = 0,
    Link = 1,
}
