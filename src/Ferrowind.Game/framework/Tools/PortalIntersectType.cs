namespace Ferrowind.Game.Framework.Tools;

/// <summary>The verdict of a straight move against one portal.</summary>
public enum PortalIntersectType
{
    /// <summary>The move does not touch the portal rectangle.</summary>
    None = 0,

    /// <summary>The move runs into the portal and must stop at it.</summary>
    Block = 1,

    /// <summary>The move passes through the portal's openings.</summary>
    Through = 2,

    /// <summary>The move leaves the portal area, or crosses an opening and a side wall.</summary>
    HalfThrough = 3,
}
