/*
 * Caches tuned values on a stack change and, when an armed effect runs, packs them into
 * SpawnActorData requests for the message centre. Stack calls StackActive first, which sets the
 * maximum charge and returns n, and the base Stack last, which builds the drain table from that
 * maximum. Update scales the base hurt by the hero's level, applies the element and stack bonuses
 * an item has, completes what Request prepared and posts it, directly or through Fan. Clearing
 * IsAffecting in Update makes one trigger yield one effect.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.ItemAttributes;

namespace Ferrowind.Game.Items.Active;

// The active items that fire by asking for new actors: zones on or around the hero, fans of bullets, the thunder
// spirit. Each computes its values for the level count n = min(MaxLevel, copies) and posts its requests at the
// owner's next inventory update after it was triggered.

/// <summary>What the spawning active items share: the level scaling, the element bonuses and the spawn requests.</summary>
public abstract class SpawningActiveItem(ItemType itemType) : ActiveItem(itemType)
{
    /// <summary>The value scaled by the hero's level and the record's exponent.</summary>
    protected static float Scale(ItemAttribute_ActiveItem record, float baseValue, Hero hero) =>
        ItemSettings.CalculateValue(baseValue, hero.Attribute.Level.CurrentLevel, record.Ratio);

    /// <summary>The element's extra damage ratio on the hero's pending attack; 0 without one.</summary>
    protected static float Bonus(Hero hero, ElementType element) => hero.AttackHandler?.PendingAttackData.AttackBuff is not { } buff ? 0f : element switch
    {
        ElementType.Fire => buff.AdditionFireDamageRatio,
        ElementType.Earth => buff.AdditionEarthDamageRatio,
        ElementType.Wind => buff.AdditionWindDamageRatio,
        ElementType.Ice => buff.AdditionIceDamageRatio,
        ElementType.Thunder => buff.AdditionThunderDamageRatio,
        _ => 0f,
    };

    /// <summary>A request owned by the hero, with the hero as parent too when <paramref name="parented"/>.</summary>
    protected static SpawnActorData Request(ObjectType objectType, ActorType actorType, Hero hero, bool parented, Vector3 position, Quaternion rotation)
    {
        // Fills in identity and placement only; the caller adds hurt, lifetime, search range and
        // attack buff as its item needs.
        var request = new SpawnActorData
        {
            ObjectType = objectType,
            ActorType = actorType,
            OwnerEntity = hero.Entity,
            OwnerActorType = hero.ActorType,
            Position = position,
            Rotation = rotation,
        };
        // Ownership is set either way; the parent fields are an extra tie to the hero. Items that
        // pass false leave them at their defaults and give only a position.
        if (parented)
        {
            request.ParentEntity = hero.Entity;
            request.ParentActorType = hero.ActorType;
        }
        return request;
    }

    /// <summary>
    /// The request should be complete before this call, since the message carries it on to whoever
    /// spawns the actor.
    /// </summary>
    protected static void Post(SpawnActorData request) => MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);

    /// <summary>
    /// Falls back to the hero's own transform when there is no collector or it yields no transform
    /// for the point, so a caller always has a position.
    /// </summary>
    protected static Vector3 Mount(Hero hero, MountPointType point) => (hero.MountPointCollector?.GetTransform(point) ?? hero.Transform).Position;

    /// <summary>
    /// The two parts are independent: without an effect player the sound still plays, and without a
    /// clip only the effect starts.
    /// </summary>
    protected static void Announce(Hero hero, EffectType effect, AudioClipType? sound = null)
    {
        EffectPlayer.Instance?.StartEffect(effect, hero.Transform);
        if (sound is { } clip)
            hero.PlaySound(clip);
    }

    /// <summary>
    /// N requests fanned out from the facing: the first turned −arc/2 about the up axis, each further one a step on.
    /// </summary>
    protected static void Fan(Hero hero, int count, float arcDegrees, float stepDegrees, Func<Quaternion, SpawnActorData> make)
    {
        // A count of zero or less posts nothing, and make is not called.
        if (count <= 0)
            return;
        // Concatenate applies its first argument first, so the hero's facing comes before the turn
        // about the up axis. With an arc of 90, a step of 30 and four requests, the turns are −45,
        // −15, 15 and 45 degrees.
        var rotation = Quaternion.Concatenate(Tool.GetActorCurrentRotation(hero), Yaw(-arcDegrees / 2f));
        var step = Yaw(stepDegrees);
        for (var i = 0; i < count; i++)
        {
            Post(make(rotation));
            // Each turn builds on the previous one, so the caller's step decides where the fan
            // ends; the arc sets only its start.
            rotation = Quaternion.Concatenate(rotation, step);
        }
    }

    /// <summary>
    /// CreateFromAxisAngle wants radians, so 90 degrees goes in as about 1.571; a negative angle
    /// turns the other way.
    /// </summary>
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}

/// <summary>
/// Sends thunder bullets out around the hero that can stun. Further copies add bullets, not damage.
/// </summary>
public sealed class Item_JingLeiBaoYin : SpawningActiveItem
{
    private readonly ItemParam_JingLeiBaoYin _param = new();

    public Item_JingLeiBaoYin() : base(ItemType.JingLeiBaoYin_A2)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributeJingLeiBaoYin is { } r)
            SetDataText(r.MaxTargetCount, r.AdditionBallUpgrade);
    }

    /// <summary>
    /// Gives out the live object, which the next stack change overwrites.
    /// </summary>
    public ItemParam_JingLeiBaoYin Param => _param;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJingLeiBaoYin;
        var n = StackActive(r, totalCount);
        // The cast keeps the sum in int, as int times uint would widen to long. Six bullets with a
        // step of 2 at n = 3 make 10.
        _param.MaxTargetCount = r.MaxTargetCount + r.AdditionBallUpgrade * (int)(n - 1);
        _param.StunDuration = r.StunDuration;
        _param.SearchRange = r.SearchRange;
        _param.ArcDegree = r.ArcDegree;
        _param.Hurt = r.BaseHurt;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        // Relies on an earlier Stack, or on the world's settings being present; the same holds for
        // the other reads of StackSettings in these items.
        var record = StackSettings!.AttributeJingLeiBaoYin;
        // Takes level scaling only; neither the hero's thunder bonus nor a stack ratio is applied
        // to these bullets.
        var hurt = Tool.HurtValueToInt(Scale(record, _param.Hurt, owner));
        var count = _param.MaxTargetCount;
        // Read once, so the bullets of one firing share a starting point.
        var centre = owner.GetLogicPosition(true);
        // The step divides by the count, not by the count less one, so a full circle does not put
        // the last bullet on the first: 360 degrees and 8 bullets run from −180 to 135 in steps of
        // 45.
        Fan(owner, count, _param.ArcDegree, _param.ArcDegree / count, rotation =>
        {
            var request = Request(ObjectType.Bullet_Thunder_JingLeiBaoYin, ActorType.Bullet, owner, true, centre, rotation);
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Thunder, StunDuration = _param.StunDuration };
            return request;
        });
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Thunder, owner.Transform);
        owner.PlaySound(AudioClipType.ItemEffect_Trigger_Thunder);
        IsAffecting = false;
    }
}

/// <summary>
/// Puts a wind zone on the hero that knocks back what it hits. Copies raise the damage; the
/// knock-back factor comes straight from the record.
/// </summary>
public sealed class Item_XuanNvBanZhi : SpawningActiveItem
{
    private readonly ItemParam_XuanNvBanZhi _param = new();

    public Item_XuanNvBanZhi() : base(ItemType.XuanNvBanZhi_A3)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeXuanNvBanZhi is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanNvBanZhi;
        var n = StackActive(r, totalCount);
        // Only the extra share is kept, so the first copy gives 0 and a step of 0.2 at n = 3 gives
        // 0.4; Update adds the 1 that stands for the base damage.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.Hurt = r.BaseHurt;
        _param.BeatBackFactor = r.BeatBackFactor;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var v = Scale(StackSettings!.AttributeXuanNvBanZhi, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_WindCircle_XuanNvBanZhi, ActorType.DamageZone, owner, true, owner.GetLogicPosition(true), owner.Transform.Rotation);
        // The bonuses are summed before multiplying: 0.3 from the element and 0.2 from the stack
        // give 1.5 times the scaled hurt, not 1.3 times 1.2.
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Wind) + _param.DamageRatio + 1f));
        request.AttackBuff = new AttackBuff { IsBeatBack = true, BeatBackFactor = _param.BeatBackFactor, ElementType = (byte)ElementType.Wind };
        Post(request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Wind, owner.Transform);
        IsAffecting = false;
    }
}

/// <summary>
/// Places an earth zone at the hero's position that carries a number of appearances and a search
/// range. Copies raise the damage but not the number of appearances.
/// </summary>
public sealed class Item_FuLongFaGu : SpawningActiveItem
{
    private readonly ItemParam_FuLongFaGu _param = new();

    public Item_FuLongFaGu() : base(ItemType.FuLongFaGu_A4)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeFuLongFaGu is { } r)
            SetDataText(r.AttackCount, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeFuLongFaGu;
        var n = StackActive(r, totalCount);
        // Taken from the record whatever n is; the stack works through DamageRatio alone.
        _param.AttackCount = r.AttackCount;
        _param.Hurt = r.BaseHurt;
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.SearchRange = r.SearchRange;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Earth, AudioClipType.ItemEffect_Trigger_Earth);
        var v = Scale(StackSettings!.AttributeFuLongFaGu, _param.Hurt, owner);
        // Posted without a parent and with no rotation, so it takes the hero's position at the
        // moment of firing and ignores the facing.
        var request = Request(ObjectType.DamageZone_EarthCircle_FuLongFaGu, ActorType.DamageZone, owner, false, owner.Transform.Position, Quaternion.Identity);
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Earth) + _param.DamageRatio + 1f));
        // The number and reach of the strikes travel with the request, so this item needs no
        // further update for them after posting.
        request.AppearCount = _param.AttackCount;
        request.SearchRange = _param.SearchRange;
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Earth };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>
/// Surrounds the hero with a fire zone for a set time. Copies raise its damage and leave its
/// lifetime as the record has it.
/// </summary>
public sealed class Item_LiuJinZiHuoLing : SpawningActiveItem
{
    private readonly ItemParam_LiuJinZiHuoLing _param = new();

    public Item_LiuJinZiHuoLing() : base(ItemType.LiuJinZiHuoLing_A5)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeLiuJinZiHuoLing is { } r)
            SetDataText(r.Duration, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLiuJinZiHuoLing;
        var n = StackActive(r, totalCount);
        _param.Hurt = r.BaseHurt;
        _param.Duration = r.Duration;
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Fire, AudioClipType.ItemEffect_Trigger_Fire);
        var v = Scale(StackSettings!.AttributeLiuJinZiHuoLing, _param.Hurt, owner);
        // The hero is the parent and gives both position and rotation, in contrast to zones that
        // are merely dropped on the spot.
        var request = Request(ObjectType.DamageZone_OrbitFireBall_LiuJinZiHuoLing, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Fire) + _param.DamageRatio + 1f));
        // The lifetime is handed to the spawned actor, so this item can clear its flag at once and
        // charge again while the zone still lives.
        request.AliveTime = _param.Duration;
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Fire };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>
/// Surrounds the hero with an ice zone that damages and slows. Duration is the life of the zone,
/// while SlowDownDuration belongs to the slowing of a target.
/// </summary>
public sealed class Item_HanShuangFuQi : SpawningActiveItem
{
    private readonly ItemParam_HanShuangFuQi _param = new();

    public Item_HanShuangFuQi() : base(ItemType.HanShuangFuQi_A6)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeHanShuangFuQi is { } r)
            SetDataText(r.Duration, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeHanShuangFuQi;
        var n = StackActive(r, totalCount);
        _param.Hurt = r.BaseHurt;
        _param.Duration = r.Duration;
        // Copies act on the damage alone; the slow ratio and both durations are the same at every
        // level.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.SlowDownRatio = r.SlowDownRatio;
        _param.SlowDownDuration = r.SlowDownDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Ice, AudioClipType.ItemEffect_Trigger_Ice);
        var v = Scale(StackSettings!.AttributeHanShuangFuQi, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_IceStorm_HanShuangFuQi, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Ice) + _param.DamageRatio + 1f));
        request.AliveTime = _param.Duration;
        // The slowing goes with the request as part of the attack, so hurt and slow reach a target
        // from the same zone.
        request.AttackBuff = new AttackBuff { SlowDownDuration = _param.SlowDownDuration, SlowDownRatio = _param.SlowDownRatio, ElementType = (byte)ElementType.Ice };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>Golden blades that cost gold: available only with gold enough, paid at the trigger.</summary>
public sealed class Item_JinDao : SpawningActiveItem
{
    /// <summary>
    /// Price of one firing at the current stack. IsAvailable compares gold with it and Trigger
    /// deducts it, so both must keep reading this one field.
    /// </summary>
    private int _money;
    private int _damage;
    private int _maxTargetCount;
    private float _arcDegree;

    public Item_JinDao() : base(ItemType.JinDao_A9)
    {
        if (Settings?.AttributeJinDao is { } r)
            SetDataText(r.Money, r.AdditionDamageRatio);
    }

    public int Money => _money;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinDao;
        var n = StackActive(r, totalCount);
        // The price grows with the copies and the cast drops the fraction: 15 gold with a ratio of
        // 0.5 at n = 2 is 22.5, charged as 22.
        _money = (int)((1f + r.AdditionMoneyRatio * (n - 1)) * r.Money);
        // Here the step is a share of the base damage, not a fixed amount: 100 with a ratio of 0.2
        // at n = 3 gives 140.
        _damage = Tool.HurtValueToInt((1f + r.AdditionDamageRatio * (n - 1)) * r.BaseHurt);
        _maxTargetCount = r.MaxTargetCount;
        _arcDegree = r.ArcDegree;
        base.Stack(settings, totalCount);
    }

    /// <summary>
    /// Needs a full charge as well as the gold, and an actor that is not a hero is refused. Gold
    /// equal to the price is enough.
    /// </summary>
    public override bool IsAvailable(ActorEntity actor) => base.IsAvailable(actor) && actor is Hero hero && hero.Attribute.Gold >= _money;

    /// <summary>
    /// Does not check the price again, so IsAvailable has to be asked first. Payment falls here and
    /// not in Update, so a hero who dies in between has paid though no blades appear.
    /// </summary>
    public override void Trigger(ActorEntity actor)
    {
        base.Trigger(actor);
        (actor as Hero)?.Attribute.AddGold(-_money);
    }

    public override void Update(Hero owner)
    {
        // Cleared before the living check so that the armed effect does not survive the hero's
        // death.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        var hurt = Tool.HurtValueToInt(Scale(StackSettings!.AttributeJinDao, _damage, owner));
        var centre = owner.GetLogicPosition(true);
        // Dividing by the gaps between blades puts the last one on the far edge: 90 degrees and 4
        // blades give steps of 30, from −45 to 45. A single blade has no gap, and the test avoids
        // a division by zero.
        var step = _maxTargetCount > 1 ? _arcDegree / (_maxTargetCount - 1) : 0f;
        Fan(owner, _maxTargetCount, _arcDegree, step, rotation =>
        {
            var request = Request(ObjectType.Bullet_JinDao, ActorType.Bullet, owner, true, centre, rotation);
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff();
            return request;
        });
        owner.PlaySound(AudioClipType.ItemEffect_JinDao);
    }
}

/// <summary>
/// Leaves a fire zone where the hero stands that also carries burning values. Copies raise the
/// damage, and the burn damage with it, but not the durations or the burn ratio.
/// </summary>
public sealed class Item_ZhaoHuoFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _burnRatio;
    private float _burnDuration;

    public Item_ZhaoHuoFu() : base(ItemType.ZhaoHuoFu_A10)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeZhaoHuoFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public int Damage => _damage;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoHuoFu;
        var n = StackActive(r, totalCount);
        // A fixed amount per further level: 100 with a step of 20 at n = 3 gives 140.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _duration = r.Duration;
        _burnRatio = r.BurnRatio;
        _burnDuration = r.BurnDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Fire, owner.Transform);
        owner.PlaySound(AudioClipType.ItemEffect_ZiXiaoHuoGuangYin_Circle);
        var v = Scale(StackSettings!.AttributeZhaoHuoFu, _damage, owner);
        // Without a parent the zone is not tied to the hero after the request is made.
        var request = Request(ObjectType.DamageZone_ZhaoHuoFu, ActorType.DamageZone, owner, false, owner.GetLogicPosition(true), Quaternion.Identity);
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Fire)) * v);
        request.AliveTime = _duration;
        // Burn damage is half the scaled hurt and leaves out the fire bonus: a scaled hurt of 200
        // with a bonus of 0.5 gives a hit of 300 and a burn of 100.
        request.AttackBuff = new AttackBuff
        {
            ElementType = (byte)ElementType.Fire,
            BurnDuration = _burnDuration,
            BurnDamage = Tool.HurtValueToInt(v * 0.5f),
            BurnRatio = _burnRatio,
        };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>A hammer blow that hits harder while the hero's hit points are low.</summary>
public sealed class Item_JinGangChui : SpawningActiveItem
{
    /// <summary>
    /// Share of the maximum hit points below which the extra damage ratio counts.
    /// </summary>
    private float _hpRatio;
    private float _damageRatio;
    private int _damage;

    public Item_JinGangChui() : base(ItemType.JinGangChui_A13)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeJinGangChui is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinGangChui;
        var n = StackActive(r, totalCount);
        _damage = r.BaseHurt;
        _hpRatio = r.HP;
        // Copies enlarge only this low-health ratio, so above the threshold a larger stack hits no
        // harder.
        _damageRatio = r.DamageRatio + r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var health = owner.Attribute.Health;
        // The comparison is strict: with a ratio of 0.5 and 1000 maximum hit points, 499 earns the
        // bonus and 500 does not. It is judged when the effect runs, not when the item is
        // triggered.
        var lowHealth = _hpRatio * health.MaxHp > health.Hp ? _damageRatio : 0f;
        var v = Scale(StackSettings!.AttributeJinGangChui, _damage, owner);
        var request = Request(ObjectType.DamageZone_JinGangChui, ActorType.DamageZone, owner, true, owner.GetLogicPosition(true), Tool.GetActorCurrentRotation(owner));
        // The low-health ratio is added to the element bonus before multiplying, so 0.2 and 0.5
        // give 1.7 times the scaled hurt.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Earth) + lowHealth) * v);
        Post(request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Earth, owner.Transform);
        IsAffecting = false;
    }
}

/// <summary>A slowing zone that deals no damage of its own.</summary>
public sealed class Item_DuiLing : SpawningActiveItem
{
    private float _slowdownRatio;
    /// <summary>
    /// Length of the slowing on a target, not the life of the zone; this is the value that copies
    /// extend.
    /// </summary>
    private float _duration;

    public Item_DuiLing() : base(ItemType.DuiLing_A14)
    {
        if (Settings?.AttributeDuiLing is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDuiLing;
        var n = StackActive(r, totalCount);
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        _slowdownRatio = r.SlowDownRatio;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var request = Request(ObjectType.DamageZone_DuiLing, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        // The zone itself lasts one second whatever the stack, and the slowing it gives runs on
        // for its own duration.
        request.AliveTime = 1f;
        request.AttackBuff = new AttackBuff { SlowDownDuration = _duration, SlowDownRatio = _slowdownRatio };
        Post(request);
        owner.PlaySound(AudioClipType.ItemEffect_DuiLing);
        IsAffecting = false;
    }
}

/// <summary>Calls the thunder spirit beside the hero.</summary>
public sealed class Item_ZhaoLeiFu : SpawningActiveItem
{
    /// <summary>
    /// Lifetime of the summoned spirit, the same at every level; copies raise only its damage.
    /// </summary>
    private float _duration;
    private int _damage;
    private float _stunRatio;
    private float _stunDuration;

    public Item_ZhaoLeiFu() : base(ItemType.ZhaoLeiFu_A16)
    {
        if (Settings?.AttributeZhaoLeiFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLeiFu;
        var n = StackActive(r, totalCount);
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _duration = r.Duration;
        _stunRatio = r.StunRatio;
        _stunDuration = r.StunDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Thunder, AudioClipType.ItemEffect_Trigger_Thunder);
        var position = owner.Transform.Position;
        // Uses the hero's own walkable areas so that the spirit appears where the hero could go;
        // without an agent, every area is allowed.
        var mask = owner.NavMeshAgent?.AreaMask ?? Engine.Navigation.NavMesh.AllAreas;
        // The point is looked for within the distance at which ghosts follow their owner. If none
        // is found, the hero's position is assigned, whatever the call left in the variable.
        if (!RandomTool.RandomPointOnNavMesh(owner.Transform.Position, Enemies.Ghosts.GhostAttribute.FollowOwnerRange, mask, ref position))
            position = owner.Transform.Position;
        var v = Scale(StackSettings!.AttributeZhaoLeiFu, _damage, owner);
        var request = Request(ObjectType.Ghost_LeiNiao, ActorType.Ghost, owner, true, position, Quaternion.Identity);
        // The thunder bonus and level are worked out now and fixed in the request, so later
        // changes to the hero do not alter this value.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Thunder)) * v);
        request.HurtDelay = 0f;
        request.AliveTime = _duration;
        request.AttackBuff = new AttackBuff { StunRatio = _stunRatio, StunDuration = _stunDuration, ElementType = (byte)ElementType.Thunder };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>
/// Hangs an ice zone at the hero's head that freezes what it hits. Copies raise the damage; range,
/// lifetime and freezing time come straight from the record.
/// </summary>
public sealed class Item_ZhaoBingFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _searchRange;
    private float _freezeDuration;

    public Item_ZhaoBingFu() : base(ItemType.ZhaoBingFu_A17)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeZhaoBingFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoBingFu;
        var n = StackActive(r, totalCount);
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _searchRange = r.SearchRange;
        _duration = r.Duration;
        _freezeDuration = r.FreezeDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Ice, AudioClipType.ItemEffect_Trigger_Ice);
        var v = Scale(StackSettings!.AttributeZhaoBingFu, _damage, owner);
        // The head's position is read at firing, with the hero's position as fallback; the hero is
        // still the parent, and the rotation starts neutral.
        var request = Request(ObjectType.DamageZone_ZhaoBingFu, ActorType.DamageZone, owner, true, Mount(owner, MountPointType.Head), Quaternion.Identity);
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Ice)) * v);
        request.AliveTime = _duration;
        request.SearchRange = _searchRange;
        // The freezing time belongs to a struck target and is separate from the zone's lifetime
        // set above.
        request.AttackBuff = new AttackBuff { FreezeDuration = _freezeDuration, ElementType = (byte)ElementType.Ice };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>
/// Lays an earth zone at the hero's feet that slows what it hits. It has no parent, and copies
/// raise the damage but not the slowing.
/// </summary>
public sealed class Item_ZhaoTuFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _slowdownRatio;
    private float _slowdownDuration;

    public Item_ZhaoTuFu() : base(ItemType.ZhaoTuFu_A18)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeZhaoTuFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoTuFu;
        var n = StackActive(r, totalCount);
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _slowdownRatio = r.SlowdownRatio;
        // Time a target stays slowed; _duration below is how long the zone itself stays.
        _slowdownDuration = r.SlowdownDuration;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Earth, AudioClipType.ItemEffect_Trigger_Earth);
        var v = Scale(StackSettings!.AttributeZhaoTuFu, _damage, owner);
        var request = Request(ObjectType.DamageZone_ZhaoTuFu, ActorType.DamageZone, owner, false, Mount(owner, MountPointType.FootCenter), Quaternion.Identity);
        // The stack is already inside v, so only the element bonus is left to apply: a scaled hurt
        // of 200 with a bonus of 0.25 gives 250.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Earth)) * v);
        request.AliveTime = _duration;
        request.AttackBuff = new AttackBuff { SlowDownDuration = _slowdownDuration, SlowDownRatio = _slowdownRatio, ElementType = (byte)ElementType.Earth };
        Post(request);
        IsAffecting = false;
    }
}

/// <summary>
/// Sets a zone at the hero's feet with a search range, tied to the hero as parent. It has no
/// element, so the hurt gets no element bonus and the request no attack buff.
/// </summary>
public sealed class Item_JiGuanJian : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _searchRange;

    public Item_JiGuanJian() : base(ItemType.JiGuanJian_A19)
    {
        if (Settings?.AttributeJiGuanJian is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiGuanJian;
        var n = StackActive(r, totalCount);
        // The stack's damage before level scaling: 50 with a step of 10 at n = 4 gives 80.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _searchRange = r.SearchRange;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var v = Scale(StackSettings!.AttributeJiGuanJian, _damage, owner);
        var request = Request(ObjectType.DamageZone_JiGuanJian, ActorType.DamageZone, owner, true, Mount(owner, MountPointType.FootCenter), Quaternion.Identity);
        // Level scaling is the last factor here, so the scaled value is converted as it is.
        request.HurtValue = Tool.HurtValueToInt(v);
        request.AliveTime = _duration;
        request.SearchRange = _searchRange;
        Post(request);
        IsAffecting = false;
    }
}
