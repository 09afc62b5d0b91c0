using System.Numerics;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>The aiming input of an action, filled by a strategy on request.</summary>
public sealed class RawInputDirectionData
{
    public MoveDirectionDataType DataType;
    public Vector3 RawVector;
}
