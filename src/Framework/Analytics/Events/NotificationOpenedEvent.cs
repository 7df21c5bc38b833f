/*
 * Reports which kind of notification opened the app, and its id; both are sent as parameters and
 * kept as properties for code that handles the event.
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The app was opened through a notification.</summary>
[AnalyticsEvent("notification_opened")]
public sealed class NotificationOpenedEvent : AnalyticsEvent
{
    public const string TypeParam = "type";
    public const string IdParam = "id";

    public NotificationOpenedEvent(NotificationSourceType type, string id)
    {
        (Type, Id) = (type, id);
        AddParam(TypeParam, type.ToDescription());
        AddParam(IdParam, id);
    }

    public enum NotificationSourceType
    {
        /// <summary>
        /// Carries no description, unlike Local and Push, so its text rests on how ToDescription
        /// treats such a member.
        /// </summary>
        None,

        [Description("local")]
        Local,

        [Description("push")]
        Push,
    }

    public NotificationSourceType Type { get; }

    public string Id { get; }
}
