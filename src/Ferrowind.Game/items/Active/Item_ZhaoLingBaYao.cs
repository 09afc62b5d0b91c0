/*
 * Detonates the hero's ghosts instead of spawning anything. Stack writes the per-element values
 * into one shared data object, and Update adds the level-scaled hurt just before handing that
 * object to the hero.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Makes every ghost of the hero explode with the values of its element; fires whatever the hero's state.</summary>
public sealed class Item_ZhaoLingBaYao : SpawningActiveItem
{
    /// <summary>
    /// One instance serves for the item's whole life; Stack and Update change it in place, so
    /// readers of Data see the latest values.
    /// </summary>
    private readonly ZhaoLingBaYaoData _zhaoLingBaYaoData = new();

    public Item_ZhaoLingBaYao() : base(ItemType.ZhaoLingBaYao_A21)
    {
        if (Settings?.AttributeZhaoLingBaYao is { } r)
            SetDataText(r.BaseHurt);
    }

    public ZhaoLingBaYaoData Data => _zhaoLingBaYaoData;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLingBaYao;
        var n = StackActive(r, totalCount);
        var data = _zhaoLingBaYaoData;
        // Kept without the level, so base 100 with an addition of 50 and n = 2 stays 150 until the
        // next Stack.
        data.BaseHurtValue = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        data.FireDuration = r.Duration_Fire;
        data.FireHurtRatio = r.HurtRatio_Fire;
        data.IceDuration = r.Duration_Ice;
        data.ThunderDuration = r.Duration_Thunder;
        data.WindBeatBackFactor = r.BeatBackFactor_Wind;
        data.EarthDuration = r.Duration_Earth;
        data.EarthSlowRatio = r.SlowRatio_Earth;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        // Starts from BaseHurtValue each time, so repeated uses do not compound the level scaling.
        // It must precede the detonation, which receives this object.
        _zhaoLingBaYaoData.CurrentHurtValue = Tool.HurtValueToInt(Scale(StackSettings!.AttributeZhaoLingBaYao, _zhaoLingBaYaoData.BaseHurtValue, owner));
        owner.DetonateAllGhosts(_zhaoLingBaYaoData);
        IsAffecting = false;
    }
}
