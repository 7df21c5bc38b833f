/*
 * Hands the event given at construction to the analytics service when the step acts, and awaits no
 * result.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Reports an event to analytics.</summary>
public sealed class SendAnalyticEventTutorialStep(
    string id,
    CancellationToken token,
    AnalyticsService analyticsService,
    AnalyticsEvent analyticsEvent
) : InstantTutorialStep(id, token)
{
    protected override void Act() => analyticsService.LogEvent(analyticsEvent);
}
