/*
 * Makes the wind ghost's explosion zone beat its victims back, by the factor in the data's
 * WindBeatBackFactor.
 */
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

public class WindGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) =>
        {
            buff.IsBeatBack = true;
            buff.BeatBackFactor = d.WindBeatBackFactor;
        });
}
