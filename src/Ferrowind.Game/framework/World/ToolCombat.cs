using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Framework.World;

/// <summary>The combat half of <see cref="Tool"/>: difficulty rescaling of enemy hit points, and packing an attack's modifiers into one component.</summary>
public static class ToolCombat
{
    extension(Tool)
    {
        /// <summary>
        /// Rescales an enemy's maximum by the new difficulty degree and moves its hit points with it: a rise adds
        /// ratio × current (capped at the new maximum), a fall leaves ratio × current.
        /// </summary>
        public static void EnemyChangeHpByDifficulty(EnemyBase enemy, float newDegree)
        {
            var health = enemy.GetActorHealth();
            var oldMax = health.MaxHp;
            health.ResetMaxHpRatio();
            health.AddMaxHpRatio(newDegree);
            var ratio = (float)health.MaxHp / oldMax;

            if (ratio > 1f)
                health.AddHp(Tool.HpValueToInt(ratio * health.Hp), enemy, HpChangedReasonFlag.DifficultyModify, HpChangeReasonType.Unspecified);
            else if (ratio < 1f)
                health.ReduceHp(Tool.HpValueToInt(health.Hp - ratio * health.Hp), enemy, HpChangedReasonFlag.DifficultyModify);
        }

        /// <summary>
        /// Stores the first timed effect of the record (freeze, slow-down, stun, speed-up, burn, in that order)
        /// as the entity's one attack buff, or none when the record has no timed effect.
        /// </summary>
        public static void GetAttackBuff(AttackBuff? record, CoreEntity entity)
        {
            if (record is null)
                return;

            var (buff, duration, ratio) = record switch
            {
                { FreezeDuration: > 0f } => (BuffType.Freeze, record.FreezeDuration, 0f),
                { SlowDownDuration: > 0f } => (BuffType.SlowDown, record.SlowDownDuration, record.SlowDownRatio),
                { StunDuration: > 0f } => (BuffType.Stun, record.StunDuration, 0f),
                { SpeedUpDuration: > 0f } => (BuffType.SpeedUp, record.SpeedUpDuration, record.SpeedUpRatio),
                { BurnDuration: > 0f } => (BuffType.Burn, record.BurnDuration, 0f),
                _ => (BuffType.None, 0f, 0f),
            };
            entity.ReplaceAttackBuff((int)buff, duration, ratio, record.IsFastAttack, record.IsPurify);
        }

        /// <summary>Writes one timed effect back into a record; kinds the record does not carry change nothing.</summary>
        public static void SetAttackBuff(AttackBuff record, BuffType buffType, float duration, float ratio)
        {
            switch (buffType)
            {
                case BuffType.Freeze:
                    record.FreezeDuration = duration;
                    break;
                case BuffType.Stun:
                    record.StunDuration = duration;
                    break;
                case BuffType.SlowDown:
                    record.SlowDownDuration = duration;
                    record.SlowDownRatio = ratio;
                    break;
                case BuffType.SpeedUp:
                    record.SpeedUpDuration = duration;
                    record.SpeedUpRatio = ratio;
                    break;
                case BuffType.Burn:
                    record.BurnDuration = duration;
                    break;
            }
        }
    }
}
