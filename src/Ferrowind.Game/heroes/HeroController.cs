using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Sets a hero up when its object starts: takes its authored record (tunables, skill levels, animator), builds its
/// state machine, initialises the hero with it and enters idle. Each hero has its own controller.
/// </summary>
public abstract class HeroController : Behaviour
{
    protected Hero? _heroInstance;

    public abstract HeroCategory Category { get; }

    /// <summary>The machine as the base state machine type; its concrete type is the hero's own.</summary>
    public Ferrowind.Game.Framework.StateMachines.StateMachine? Machine { get; private set; }

    protected override void Awake()
    {
        _heroInstance = GetComponent<Hero>();
        if (_heroInstance is null || WorldManager.Instance.WorldData?.HeroSetting is not { } setting)
            return;
        var definition = setting.Get(Category);
        _heroInstance.ApplyTunables(definition.Attribute);
        GetComponent<HeroSkillVariation>()?.Configure(definition.Skills.Select(CopyOf).ToList(), definition.SkillExtra);
        if (_heroInstance.View is { } view)
        {
            view.Controller_Default ??= AnimatorControllerAsset.Create(HeroSetting.BuildAnimator(definition), HeroSetting.File + " " + definition.Name);
            if (view.Animator is { } animator)
                animator.Controller = view.Controller_Default;
        }
    }

    private static SkillParamData CopyOf(SkillParamData data) => new()
    {
        AllowVariations = data.AllowVariations.ToArray(),
        HurtValueRatios = data.HurtValueRatios.ToArray(),
        DictionarySkillVariationInfo = data.DictionarySkillVariationInfo,
    };

    protected override void Start()
    {
        if (_heroInstance is null)
            return;
        var machine = Build(_heroInstance);
        Machine = machine;
        if (_heroInstance.MoveController is { } move)
        {
            move.DefaultMoveStrategy = MoveStrategyType.NavMove;
            move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        }
    }

    protected abstract Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero);

    protected static TMachine Start<TMachine, TState>(Hero hero, TMachine machine)
        where TMachine : HeroStateMachine<TState> where TState : struct, Enum
    {
        hero.Init(machine);
        machine.Init(hero, Enum.Parse<TState>("Idle"));
        return machine;
    }
}
