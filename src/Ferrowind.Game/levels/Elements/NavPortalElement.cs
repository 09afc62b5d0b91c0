using System.Numerics;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A navigation link between two points of the map.</summary>
public sealed class NavPortalElement : IMapElement
{
    /// <summary>The agent type the link serves.</summary>
    public int AgentTypeId;

    /// <summary>Where the link starts.</summary>
    public Vector3 StartPoint;

    /// <summary>Where the link ends.</summary>
    public Vector3 EndPoint;

    /// <summary>Width of the link.</summary>
    public float Width;

    /// <summary>Cost override of the link; negative keeps the area's cost.</summary>
    public int CostModifier;

    /// <summary>Whether the link can be crossed both ways.</summary>
    public bool Bidirectional;

    /// <summary>Whether the link follows its object when it moves.</summary>
    public bool AutoUpdatePosition;

    /// <summary>Navigation areas of the link.</summary>
    public int[]? Area;

    public MapElementType Type => MapElementType.NavPortal;
}
