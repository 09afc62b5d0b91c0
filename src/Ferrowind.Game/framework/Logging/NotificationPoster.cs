using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Framework.Logging;

internal static class NotificationPoster
{
    public static void Post(MessageCenter center, ILocalizationManager localization, INotificationEvent notification)
    {
        var text = localization.GetLocalizeText(notification.LocalizationId);
        try
        {
            text = notification.FormatLocalizedString(text);
        }
        catch (Exception)
        {
            // A template that does not fit the event's values, or an event that fails to fill it in
            // (a missing value, a value of another kind), is shown as authored: a notice never breaks
            // the logging call that carried it.
        }
        center.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { IsInGame = true, Info = text });
    }
}
