/*
 * Makes the thunder ghost's explosion zone stun its victims for the data's ThunderDuration.
 */
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

public class ThunderGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) => buff.StunDuration = d.ThunderDuration);
}
