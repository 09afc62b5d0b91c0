using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>The world's staged-boss templates, which a boss view takes when it wakes.</summary>
[WorldSlot]
public class BossDirector : Behaviour
{
    /// <summary>The staged-boss file; a boss made without one keeps its components' start values.</summary>
    public StagedBossTemplatesR? Templates { get; set; }

    protected override void Awake() => WorldManager.Instance.Register(this);
}

/// <summary>The world hub's slot of the boss director.</summary>
public static class BossesHub
{
    extension(WorldManager hub)
    {
        public BossDirector? BossDirector { get => hub.Get<BossDirector>(); set => hub.Set(value); }
    }
}
