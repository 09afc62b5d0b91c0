using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The thunder bird: instead of striking with a volume it fires a thunder bullet at its target.</summary>
public class LeiNiao : Ghost
{
    /// <summary>Given to every thunder bullet the bird fires; the same record each time.</summary>
    public AttackBuff? AttackBuff { get; set; }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is { hasLogicSpawnActor: true, hasLogicAttackData: true } entity)
            AttackBuff = entity.logicAttackData.AttackBuff;
    }

    public override void Setup() => StartMachine(new LeiNiaoStateMachine());
}
