/*
 * Carries the answer twice: as the State property for code, and as the text of its Description in
 * the action parameter for the drivers.
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The player answered the question about tracking.</summary>
[AnalyticsEvent("att_permission")]
public sealed class AttPermissionEvent : AnalyticsEvent
{
    public const string ActionParam = "action";

    public AttPermissionEvent(ActionType state)
    {
        State = state;
        AddParam(ActionParam, state.ToDescription());
    }

    public enum ActionType
    {
        [Description("not_allowed")]
        NotAllowed,

        [Description("allowed")]
        Allowed,
    }

    public ActionType State { get; }
}
