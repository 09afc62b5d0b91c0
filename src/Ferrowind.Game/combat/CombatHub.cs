using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>The world hub's slots of the combat directors, and their steps in the world step and the level clean-up.</summary>
public static class CombatHub
{
    /// <summary>Update step: the hits released so far are resolved, first of the world step.</summary>
    public const int ResolveHitsStep = 100;

    /// <summary>Clean step: the hits still queued are dropped.</summary>
    public const int ForgetHitsStep = 100;

    /// <summary>Clean step: every drawing is removed.</summary>
    public const int RemoveDrawingsStep = 300;

    /// <summary>Clean step: every effect stops.</summary>
    public const int StopEffectsStep = 400;

    extension(WorldManager hub)
    {
        public AttackCollisionDirector? AttackCollisionDirector { get => hub.Get<AttackCollisionDirector>(); set => hub.Set(value); }

        public BulletDirector? BulletDirector { get => hub.Get<BulletDirector>(); set => hub.Set(value); }

        public EffectManager? EffectManager { get => hub.Get<EffectManager>(); set => hub.Set(value); }
    }

    internal static void AddAttackSteps(WorldManager hub)
    {
        hub.AddUpdateStep(ResolveHitsStep, "resolve hits", static h => h.AttackCollisionDirector?.FrameUpdate());
        hub.AddCleanStep(ForgetHitsStep, "forget queued hits", static h => h.AttackCollisionDirector?.Clean());
    }

    internal static void AddEffectSteps(WorldManager hub) =>
        hub.AddCleanStep(StopEffectsStep, "stop effects", static h => h.EffectManager?.StopAll());

    /// <summary>The world's drawings have no director: the world data adds their clean step when it wakes.</summary>
    internal static void AddDrawingSteps(WorldManager hub) =>
        hub.AddCleanStep(RemoveDrawingsStep, "remove drawings", static _ => Singleton<DrawManager>.Instance.Clean());
}
