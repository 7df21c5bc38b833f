/*
 * Starts Flurry with its settings, and logs named events whose parameters are texts.
 */
namespace Dodirov.Outside;

public interface IFlurry
{
    void Start(FlurrySettings settings);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
