namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>Payload of a notification shown to the player.</summary>
public class NotificationLabelDisplayData
{
    public bool IsInGame = true;
    public string? Info;
}
