using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings.Drops;

namespace Ferrowind.Game.Items;

/// <summary>
/// Spawns one item's pick-up as an orb where its object's actor stands, once, when the object starts: a fixed item,
/// or one drawn from the drop table its kind names, honouring the main hero's copy limits.
/// </summary>
public class SkillDropR : Behaviour
{
    /// <summary>Which drop table a drawn item comes from.</summary>
    public enum SkillType
    {
        OutlookVariety = 0,
        AttributeVariety = 1,
        Level_01 = 2,
        Level_02 = 3,
    }

    public DropTablesR? _dropTables;

    /// <summary>The run's random source, so that a seeded run draws the same items every time.</summary>
    public IRandom? _random;
    public SkillType _skillType = SkillType.OutlookVariety;

    /// <summary>A fixed item; <see cref="ItemType.Invalid"/> draws from the table.</summary>
    public ItemType _itemType = ItemType.Invalid;

    [Inject]
    public void Construct(DropTablesR dropTables, IRandom random) => (_dropTables, _random) = (dropTables, random);

    protected override void Start()
    {
        var actor = GetComponent<ActorEntity>();
        var itemType = _itemType != ItemType.Invalid ? _itemType : Draw();
        if (itemType == ItemType.Invalid || itemType >= ItemType.Count)
            return;
        var main = WorldManager.Instance.HeroDirector?.GetMainHero();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = Tool.ItemTypeToObjectType(itemType),
            ActorType = ActorType.Orb,
            Position = actor is not null ? actor.GetLogicPosition() : Transform.Position,
            Rotation = Quaternion.Identity,
            Scale = 1f,
            Level = 1,
            OwnerEntity = main?.Entity,
        });
    }

    /// <summary>One draw over the kind's table; nothing when no entry is valid.</summary>
    public ItemType Draw()
    {
        if (_dropTables is not { } tables)
            return ItemType.Invalid;
        // Without the run's random (a drop made outside a run's container) it draws from one seeded by the loop's.
        var draw = DropTableExtensions.CreateSingleDropFunc(_random ??= SystemRandom.SeededFromLoop(), tables.DropTimeLimitationMap, CountOfMainHero);
        return draw(TableOf(tables, _skillType));
    }

    /// <summary>The table of the kind; any value outside the four kinds takes the upgrade table.</summary>
    public static ItemDrop[] TableOf(DropTablesR tables, SkillType kind) => kind switch
    {
        SkillType.OutlookVariety => tables.DropTableSkillOutlooking,
        SkillType.AttributeVariety => tables.DropTableAttribute,
        SkillType.Level_01 => tables.DropTableLevel01,
        SkillType.Level_02 => tables.DropTableLevel02,
        _ => tables.DropTableUpgrade,
    };

    private static int CountOfMainHero(ItemType type) => WorldManager.Instance.HeroDirector?.GetMainHero() is Hero hero ? hero.GetItemCount(type) : 0;
}
