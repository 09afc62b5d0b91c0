using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>The gold price of a world object: whether the hero carries it, and the notice when it does not.</summary>
public static class GoldPrice
{
    /// <summary>Text shown when the hero's gold falls short of the price.</summary>
    public const int NotEnoughGoldText = 10;

    /// <summary>True when the hero carries at least the price; otherwise posts the not-enough-gold notice.</summary>
    public static bool Affords(Hero hero, int price, ILocalizationManager? localization)
    {
        if (hero.Attribute.Gold >= price)
            return true;
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData
        {
            Info = localization?.GetLocalizeText(NotEnoughGoldText),
        });
        return false;
    }
}
