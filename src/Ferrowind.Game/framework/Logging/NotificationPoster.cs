using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui;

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
        catch (FormatException)
        {
            // A template that does not fit the event's values is shown as authored.
        }
        center.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { IsInGame = true, Info = text });
    }
}
