/*
 * Reports the player's choice about notifications: the constructor keeps the action and sends its
 * description, so NotAllowed goes out as "not_allowed" and Allowed as "allowed".
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The player answered the question about notifications.</summary>
[AnalyticsEvent("notification_permission")]
public sealed class NotificationPermissionEvent : AnalyticsEvent
{
    public const string ActionParam = "action";

    public NotificationPermissionEvent(ActionType action)
    {
        Action = action;
        AddParam(ActionParam, action.ToDescription());
    }

    public enum ActionType
    {
        [Description("not_allowed")]
        NotAllowed,

        [Description("allowed")]
        Allowed,
    }

    public ActionType Action { get; }
}
