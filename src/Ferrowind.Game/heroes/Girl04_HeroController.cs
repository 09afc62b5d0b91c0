/*
 * Gives its heroes the Hero_E category and, on each Build call, starts a new
 * Girl04_HeroStateMachine for the hero passed in.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

public sealed class Girl04_HeroController : HeroController
{
    public override HeroCategory Category => HeroCategory.Hero_E;

    protected override Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero) =>
        Start<Girl04_HeroStateMachine, Girl04_HeroStateMachine.StateType>(hero, new Girl04_HeroStateMachine());
}
