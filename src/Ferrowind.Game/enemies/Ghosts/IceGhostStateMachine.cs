/*
 * Makes the ice ghost's explosion zone freeze its victims for the data's IceDuration.
 */
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

public class IceGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) => buff.FreezeDuration = d.IceDuration);
}
