/*
 * Values index an array, and Error upwards count as errors.
 */
namespace Dodirov.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Assertion,
    Exception,
}
