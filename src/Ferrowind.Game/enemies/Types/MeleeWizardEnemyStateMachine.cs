using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>The wizard melee type's machine: an ordinary melee monster that, by chance, heals the monsters around it as it dies.</summary>
public class MeleeWizardEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
    private readonly List<ActorEntity> _found = new();

    protected void Override_State_Dying_Begin()
    {
        State_Dying_Begin();
        HealingNearBy();
    }

    /// <summary>With the heal chance: every living monster within the heal range regains its share of its default maximum.</summary>
    public void HealingNearBy()
    {
        var heal = Attribute.Enemy12Param;
        if (!RandomTool.NormalRandom(heal.HealChance))
            return;
        var transform = _enemyInstance.Transform;
        EffectPlayer.Instance?.StartEffect(EffectType.Enemy_MoXinTaiZun_Dead, transform.Position, transform.Rotation);
        _found.Clear();
        SearchTool.SearchEnemyInRange(transform.Position, 0f, heal.HealRange, null, _found);
        foreach (var actor in _found)
        {
            if (actor is not EnemyBase enemy)
                continue;
            EffectPlayer.Instance?.StartEffect(EffectType.Enemy_Heal_By_Campanion, enemy.Transform.Position, enemy.Transform.Rotation);
            var health = enemy.GetActorHealth();
            var amount = (int)MathF.Floor(heal.HealPercentage * health.DefaultMaxHp);
            if (amount > 0)
                health.AddHp(amount, _enemyInstance, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        }
        _found.Clear();
    }
}
