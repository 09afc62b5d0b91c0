using System.Numerics;
using Ferrowind.Engine.Assets;

namespace Ferrowind.Game.Levels;

/// <summary>Payload of <c>UpdateLevelTopViewMap</c>: the level's picture seen from above and where it lies on the ground.</summary>
public sealed class LevelTopViewMapData
{
    /// <summary>The picture; its pixels per unit say how large a pixel is on the ground.</summary>
    public Sprite? MapSprite;

    /// <summary>World position of the picture's centre.</summary>
    public Vector3 CenterPosition;

    /// <summary>Not read.</summary>
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>x stretches the picture's width on the ground (world x), y its height (world z).</summary>
    public Vector3 Scale = Vector3.One;
}
