/*
 * Ties hero category Hero_B to its skill logic: Build starts a new Boy01_HeroStateMachine for the
 * given hero.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

public sealed class Boy01_HeroController : HeroController
{
    public override HeroCategory Category => HeroCategory.Hero_B;

    protected override Ferrowind.Game.Framework.StateMachines.StateMachine Build(Hero hero) =>
        Start<Boy01_HeroStateMachine, Boy01_HeroStateMachine.StateType>(hero, new Boy01_HeroStateMachine());
}
