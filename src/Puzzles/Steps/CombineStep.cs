/*
 * Bundles steps into one, skipping those that make no sense, and takes the final state of the last
 * one left.
 */
using System.Text;

namespace Dodirov.Puzzles;

/// <summary>Several steps that are played out at once and end in the state of the last.</summary>
public sealed class CombineStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    /// <summary>
    /// The final states are not merged, so each step has to be calculated from the Final of the one
    /// before it. If two shifts both start from the same state, the result shows just the second.
    /// </summary>
    public IReadOnlyList<MergesStep>? Steps { get; init; }

    public IEnumerable<MergesStep> AvailableSteps => Steps?.Where(step => step.MakeSense) ?? [];

    public override bool MakeSense => AvailableSteps.Any();

    public static CombineStep CalculateStep(IMergesConfig config, MergesState state, IReadOnlyList<MergesStep>? steps)
    {
        var combined = new CombineStep(config, state) { Steps = steps };
        // With no usable step, Final stays the copy of the initial state and MakeSense is false.
        if (combined.AvailableSteps.LastOrDefault() is { } last)
            combined.Final = last.Final;
        return combined;
    }

    public override string ToDiagnosticString()
    {
        var text = new StringBuilder().AppendLine($"{GetType().Name}. Count: {AvailableSteps.Count()}");
        foreach (var step in AvailableSteps)
            text.AppendLine(step.ToDiagnosticString());
        return text.ToString();
    }
}
