/*
 * Fills the explosion zone's buff with a burn whose damage scales with the item data's current
 * hurt value.
 */
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

public class FireGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(true, data, static (buff, d) =>
        {
            buff.BurnDuration = d.FireDuration;
            buff.BurnDamage = Tool.HurtValueToInt(d.FireHurtRatio * d.CurrentHurtValue);
            // EnemyUtility rolls BurnRatio as the chance to burn, not as a share of damage.
            buff.BurnRatio = 1f;
        });
}
