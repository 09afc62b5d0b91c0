/*
 * Ties Hero_C to the Girl02 state machine: Build creates a new machine for the given hero and
 * hands it to Start.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

public sealed class Girl02_HeroController : HeroController
{
    public override HeroCategory Category => HeroCategory.Hero_C;

    protected override Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero) =>
        Start<Girl02_HeroStateMachine, Girl02_HeroStateMachine.StateType>(hero, new Girl02_HeroStateMachine());
}
