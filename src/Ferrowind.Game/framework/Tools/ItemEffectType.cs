namespace Ferrowind.Game.Framework.Tools;

/// <summary>The four effect groups chest loot draws items from.</summary>
public enum ItemEffectType
{
    Attack = 0,
    Property = 1,
    Control = 2,
    Auxiliary = 3,
}
