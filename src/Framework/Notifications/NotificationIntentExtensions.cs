/*
 * Packs a type and its data as JSON into a notification's Intent text, and reads them back.
 */
using Newtonsoft.Json;

namespace Dodirov.Core;

public static class NotificationIntentExtensions
{
    public static void SetIntent(this IGameNotification notification, string type, string? data) =>
        notification.Intent = JsonConvert.SerializeObject(new NotificationIntent(type, data));

    /// <summary>An intent that can't be read is an empty one.</summary>
    public static NotificationIntent GetIntent(this IGameNotification notification)
    {
        try
        {
            // Json.NET returns null for empty text, so a missing intent gives the default without
            // an exception.
            return JsonConvert.DeserializeObject<NotificationIntent?>(notification.Intent ?? "") ?? default;
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
