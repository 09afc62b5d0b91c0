/*
 * Fills the buff of the ghost's explosion zone with a slow whose length and ratio come from the
 * item data.
 */
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

public class EarthGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) =>
        {
            buff.SlowDownDuration = d.EarthDuration;
            buff.SlowDownRatio = d.EarthSlowRatio;
        });
}
