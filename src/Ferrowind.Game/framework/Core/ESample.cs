namespace Ferrowind.Game.Framework.Core;

/// <summary>The keys of the enum-keyed dictionary's sample.</summary>
public enum ESample
{
    Enum1 = 0,
    Enum2 = 1,
    Enum3 = 2,
}
