namespace Ferrowind.Game.Framework.World;

/// <summary>How the hero's projected shadow is drawn.</summary>
public enum SHADOWQUALITY
{
    Invalid = 0,
    HIGH = 1,
    LOW = 2,
}
