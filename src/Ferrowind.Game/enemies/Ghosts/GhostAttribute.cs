using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>A ghost's tunables, on its scene object beside the <see cref="Ghost"/>.</summary>
public class GhostAttribute : Behaviour
{
    /// <summary>How near its owner a ghost stays; also the radius in which item effects place new ghosts.</summary>
    public static readonly float FollowOwnerRange = 3f;

    /// <summary>The kind of the template; its authored record is found by it.</summary>
    public ObjectType ObjectType = ObjectType.Invalid;

    public GhostMovement Movement = new();
    public GhostAIParam AIParam = new();
    public GhostAttackParam AttackParam = new();
    public GhostSfxParam SfxParam = new();
    public GhostBoombParam BoombParam = new();

    /// <summary>Takes copies of an authored record's values.</summary>
    public void Apply(GhostTemplateR record)
    {
        Movement = record.Movement.Clone();
        AIParam = record.AIParam.Clone();
        AttackParam = record.AttackParam.Clone();
        SfxParam = record.SfxParam.Clone();
        BoombParam = record.BoombParam.Clone();
    }
}
