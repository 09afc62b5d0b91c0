/*
 * Ties Hero_D to the Girl03 state machine: Build creates a new machine for the given hero and
 * hands it to Start.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

public sealed class Girl03_HeroController : HeroController
{
    public override HeroCategory Category => HeroCategory.Hero_D;

    protected override Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero) =>
        Start<Girl03_HeroStateMachine, Girl03_HeroStateMachine.StateType>(hero, new Girl03_HeroStateMachine());
}
