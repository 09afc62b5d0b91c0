using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Items;

/// <summary>
/// An orb that carries one item to the hero who walks up to it. In an adventure run it is temporary: it counts down
/// while it hovers, shows its countdown through the run's timer list and vanishes when its time is out, and its item
/// goes to the hero's temporary items; in other runs it waits for good and its item stays.
/// </summary>
public class SkillCard : Orb, Ferrowind.Game.Framework.World.ITimer
{
    /// <summary>The item a card delivers and whether it is held for a while only.</summary>
    public struct SkillItemInfos
    {
        public ItemType SkillItemType;
        public bool IsTempSkillItem;
    }

    public SkillItemInfos _skillItemInfo = new() { SkillItemType = ItemType.Invalid, IsTempSkillItem = true };

    /// <summary>Seconds left; the template's value becomes the full time when the card is made.</summary>
    public float _timer = 15f;

    public float _duration = 15f;

    public SkillItemInfos SkillItemInfo => _skillItemInfo;

    public float Timer => _timer;

    public float TimerDuration => _duration;

    public void SetTimer(float value) => _timer = value;

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        _orbType = OrbType.SkillCard;
        _duration = _timer;
        var run = WorldManager.Instance.InGameDataR;
        _skillItemInfo.IsTempSkillItem = run?.CurrentGameMode == GameModeR.Adventure;
        if (_skillItemInfo.IsTempSkillItem)
            run?.SkillCardTimerDatas.Add(this);
    }

    /// <summary>Flies once its hero is within the pick-up range on the ground plane.</summary>
    public override bool CanFlyToTarget() =>
        _targetActor is { IsDestroyed: false } hero && SearchTool.IsInRange2D(Transform.Position, hero.Transform.Position, _flyRange);

    /// <summary>Waits for its hero to come near, so it never rests.</summary>
    protected override bool WaitsForEnemiesOnly => false;

    public Vector3? GetPosition() => ActorStatus == ActorStatus.Alive ? GetLogicPosition() : null;
}
