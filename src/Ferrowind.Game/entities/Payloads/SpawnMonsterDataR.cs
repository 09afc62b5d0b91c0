using System.Numerics;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>Payload of <c>TryToSpawnMonsterR</c>: a monster whose view comes from the asset-reference table.</summary>
public sealed class SpawnMonsterDataR
{
    /// <summary>The monster's object type, also the index of its asset reference.</summary>
    public int MonsterId;
    public Vector3 Position;
    public Quaternion Rotarion;
    public int Level;
}
