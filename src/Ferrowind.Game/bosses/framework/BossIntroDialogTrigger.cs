using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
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

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroColliders.IsMainHero(other, _targetLayerMask))
            return;
        TriggerDialog();
    }

    public void TriggerDialog()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.StartBossIntroDialog, new StartBossIntroData { BossCategory = _bossCategory });
        GameObject.SetActive(false);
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
