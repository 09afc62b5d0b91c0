namespace Ferrowind.Game.Items;

/// <summary>Which offer a chest raises when it opens.</summary>
public enum ChestType
{
    Angel = 0,
    Demon = 1,
    Lucky = 2,
    LuckyGold = 3,
}
