/*
 * Ties Hero_A to the Girl01 state machine: Build creates a new machine for the given hero and
 * hands it to Start.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

public sealed class Girl01_HeroController : HeroController
{
    public override HeroCategory Category => HeroCategory.Hero_A;

    protected override Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero) =>
        Start<Girl01_HeroStateMachine, Girl01_HeroStateMachine.StateType>(hero, new Girl01_HeroStateMachine());
}
