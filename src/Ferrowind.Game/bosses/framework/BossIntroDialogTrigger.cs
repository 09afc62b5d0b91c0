using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// A trigger volume before a boss's arena: the first time the main hero walks into it, it announces the boss's intro
/// dialog (<c>StartBossIntroDialog</c>) and switches its own object off, so it fires once. Other heroes and monsters
/// pass through it.
/// </summary>
public class BossIntroDialogTrigger : Behaviour, ITriggerHandler
{
    public EnemyCategory _bossCategory;
    public LayerMask _targetLayerMask = LayerMask.Everything;

    /// <summary>A trigger a level places takes the category of the level's boss when it fires.</summary>
    public bool FindBossOfLevel;

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroColliders.IsMainHero(other, _targetLayerMask))
            return;
        TriggerDialog();
    }

    public void TriggerDialog()
    {
        if (FindBossOfLevel && BossOfLevel() is { } category)
            _bossCategory = category;
        MessageCenter.Instance.PostMessage(LogicMessageType.StartBossIntroDialog, new StartBossIntroData { BossCategory = _bossCategory });
        GameObject.SetActive(false);
    }

    /// <summary>The category of the first boss the running level places: a staged boss or a monster template marked as a boss.</summary>
    public static EnemyCategory? BossOfLevel()
    {
        var map = Contexts.sharedInstance.map;
        if (!map.hasLevelDataR)
            return null;
        var world = WorldManager.Instance;
        foreach (var wave in map.levelDataR.Value.Waves ?? [])
            foreach (var placed in wave.Objects ?? [])
            {
                var kind = (ObjectType)placed.Type;
                if (world.BossDirector?.Templates?.Find(kind) is { } staged)
                    return staged.Category;
                if (world.WorldData?.MonsterTemplates is { } monsters && monsters.TryGet(kind, out var monster) && monster.IsBoss)
                    return monster.Category;
            }
        return null;
    }
}

/// <summary>A boss-fight component without effect: its defeat handler is registered by nothing.</summary>
public class BossChestActivator : Behaviour
{
    public void OnDefeatBoss(Message msg)
    {
        if (msg.Type != LogicMessageType.DefeatBoss)
            return;
    }
}
