/*
 * Checks Reset and Clone on the ItemParam_ records. Two tests cover records with unusual starting
 * or reset values; the other two scan the assembly by reflection and treat each concrete
 * ItemParam_ type alike. A new record is therefore picked up by its name, and needs a
 * parameterless constructor, public fields that accept a number, and public Clone and Reset
 * methods.
 */
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class ItemParamTests
{
    [Fact]
    public void ArcDegreeStartsAndResetsAt120()
    {
        // Each field is set away from its reset value, so a field that Reset forgets will show.
        var param = new ItemParam_JingLeiBaoYin { Hurt = 4, StunDuration = 1, MaxTargetCount = 3, SearchRange = 6, ArcDegree = 45 };
        param.Reset();
        Assert.Equal((0, 0f, 0, 120f, 0f), (param.Hurt, param.StunDuration, param.MaxTargetCount, param.ArcDegree, param.SearchRange));
        Assert.Equal(120f, new ItemParam_JingLeiBaoYin().ArcDegree);
    }

    [Fact]
    public void MaxHitCountStartsAtFiveButResetsToZeroAndClonesAsSet()
    {
        var param = new ItemParam_LeiPoZhanGuiYin();
        Assert.Equal(5, param.MaxHitCount);

        param.MaxHitCount = 3;
        param.Chance = 0.25f;
        var copy = param.Clone();
        Assert.NotSame(param, copy);
        Assert.Equal((3, 0.25f), (copy.MaxHitCount, copy.Chance));

        // Reset gives 0 and not the starting 5, so a reset record is not the same as a new one.
        // The copy keeps its 3.
        param.Reset();
        Assert.Equal(0, param.MaxHitCount);
        Assert.Equal(3, copy.MaxHitCount);
    }

    [Fact]
    public void EveryRecordClonesToItsOwnTypeWithEqualFields()
    {
        var recordTypes = typeof(ItemParam_SanQingLing).Assembly.GetTypes()
            .Where(t => t.Name.StartsWith("ItemParam_", StringComparison.Ordinal) && !t.IsAbstract).ToList();
        // The fixed count also stops the loop below from passing on an empty scan; update it when
        // a record is added or removed.
        Assert.Equal(52, recordTypes.Count);

        foreach (var type in recordTypes)
        {
            var record = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields())
                field.SetValue(record, Convert.ChangeType(7, field.FieldType));
            var copy = type.GetMethod("Clone")!.Invoke(record, null)!;

            Assert.IsType(type, copy);
            Assert.NotSame(record, copy);
            foreach (var field in type.GetFields())
                Assert.Equal(field.GetValue(record), field.GetValue(copy));
        }
    }

    [Fact]
    public void ResetClearsEveryFieldOfEveryRecordButTheArcDegree()
    {
        var recordTypes = typeof(ItemParam_SanQingLing).Assembly.GetTypes()
            .Where(t => t.Name.StartsWith("ItemParam_", StringComparison.Ordinal) && !t.IsAbstract);

        foreach (var type in recordTypes)
        {
            var record = Activator.CreateInstance(type)!;
            // Seven differs from both expected results, 0 and 120, so a field that Reset skips is
            // caught.
            foreach (var field in type.GetFields())
                field.SetValue(record, Convert.ChangeType(7, field.FieldType));
            type.GetMethod("Reset")!.Invoke(record, null);

            foreach (var field in type.GetFields())
            {
                // The reset value of ArcDegree is the only one that is not 0. Comparing as doubles
                // lets one check serve fields of different numeric types.
                var expected = type == typeof(ItemParam_JingLeiBaoYin) && field.Name == "ArcDegree" ? 120 : 0;
                Assert.True(
                    Convert.ToDouble(field.GetValue(record)) == expected,
                    type.Name + "." + field.Name + " after Reset is " + field.GetValue(record) + ", not " + expected);
            }
        }
    }
}
