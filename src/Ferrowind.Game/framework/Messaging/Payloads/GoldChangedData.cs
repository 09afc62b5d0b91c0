namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>The main hero's gold.</summary>
public class GoldChangedData
{
    public int Gold;
}
