/*
 * Checks how an AttackBuff starts, clones, resets and copies into another record, mostly through
 * reflection so that whole field sets are compared at once. The static arrays split its public
 * members into value fields and Param_ properties, which hold parameter records. Filled builds a
 * buff with all of these set, and Scribble then gives the parameter records varied contents. The
 * tests loop over the arrays and name only the exceptions, such as IsRebound, TargetEntity and the
 * fields listed in StartAtOne.
 */
using System.Reflection;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class AttackBuffTests
{
    private static readonly FieldInfo[] Fields = typeof(AttackBuff).GetFields();
    /// <summary>
    /// Static initialisers run from top to bottom, so Fields has to stay above this line.
    /// </summary>
    private static readonly FieldInfo[] ValueFields = Fields.Where(f => f.FieldType.IsValueType).ToArray();
    private static readonly PropertyInfo[] ParamFields = typeof(AttackBuff).GetProperties().Where(f => f.Name.StartsWith("Param_", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// These start at 1 instead of the default of their type; the reset test also uses the set to
    /// leave them out of its all-default loop.
    /// </summary>
    private static readonly HashSet<string> StartAtOne = ["BurnRatio", "BurnDamage", "BeatBackFactor"];

    // Every value field set to something distinct from its starting value.
    private static AttackBuff Filled()
    {
        var buff = new AttackBuff();
        // Reflection will not narrow an int into a byte field, so 7 is first converted to the type
        // of each field. An enum value field would make ChangeType throw here.
        foreach (var field in ValueFields)
            field.SetValue(buff, field.FieldType == typeof(bool) ? true : Convert.ChangeType(7, field.FieldType));
        foreach (var field in ParamFields)
            field.SetValue(buff, Activator.CreateInstance(field.PropertyType));
        buff.TargetEntity = TestEntities.NewCoreEntity();
        return buff;
    }

    [Fact]
    public void RecordShapeMatchesItsUsers()
    {
        // Adding or removing a value field or a Param_ property means updating these counts.
        Assert.Equal(29, ValueFields.Length);
        Assert.Equal(46, ParamFields.Length);
        Assert.Equal("Param_SanQingLing", ParamFields[0].Name);
        Assert.Equal("Param_Oribt_Fire", ParamFields[^1].Name);
        Assert.Equal(typeof(byte), typeof(AttackBuff).GetField("ElementType")!.FieldType);
    }

    [Fact]
    public void NewRecordStartsWithBurnAndBeatBackAtOne()
    {
        var buff = new AttackBuff();
        foreach (var field in ValueFields)
        {
            // CreateInstance on a value type gives its zero value, so a bool expects false, while
            // BurnRatio expects 1.
            var expected = StartAtOne.Contains(field.Name) ? Convert.ChangeType(1, field.FieldType) : Activator.CreateInstance(field.FieldType);
            Assert.Equal(expected, field.GetValue(buff));
        }
        Assert.All(ParamFields, f => Assert.Null(f.GetValue(buff)));
        Assert.Null(buff.TargetEntity);
    }

    [Fact]
    public void CloneCopiesDeeplyButDropsReboundAndSharesTheTarget()
    {
        var source = Filled();
        source.Param_JinQianJian = null;
        source.Param_LeiPoZhanGuiYin!.MaxHitCount = 3;

        var copy = source.Clone();

        // Filled sets IsRebound to true and the copy comes out false, so it is the one value field
        // that must differ.
        foreach (var field in ValueFields.Where(f => f.Name != nameof(AttackBuff.IsRebound)))
            Assert.Equal(field.GetValue(source), field.GetValue(copy));
        Assert.False(copy.IsRebound);
        Assert.Same(source.TargetEntity, copy.TargetEntity);
        Assert.Null(copy.Param_JinQianJian);
        foreach (var field in ParamFields.Where(f => f.GetValue(source) is not null))
        {
            Assert.NotNull(field.GetValue(copy));
            Assert.NotSame(field.GetValue(source), field.GetValue(copy));
        }

        Assert.Equal(3, copy.Param_LeiPoZhanGuiYin!.MaxHitCount);
        // Writing 9 to the copy must leave 3 in the source, which shows that the two records share
        // no state.
        copy.Param_LeiPoZhanGuiYin.MaxHitCount = 9;
        Assert.Equal(3, source.Param_LeiPoZhanGuiYin.MaxHitCount);
    }

    [Fact]
    public void ResetRestoresStartingValuesButKeepsBurnDamageAndRebound()
    {
        var buff = Filled();
        buff.BurnDamage = 7;
        buff.BurnRatio = 0.5f;
        var heldRecord = buff.Param_SanQingLing!;
        heldRecord.DamageRatio = 2f;

        buff.Reset();

        // BurnDamage stays at 7 although a new record has 1, and IsRebound stays true, so a reset
        // record can differ from a new one in these two fields.
        Assert.Equal((7, 1f, 1f, true), (buff.BurnDamage, buff.BurnRatio, buff.BeatBackFactor, buff.IsRebound));
        foreach (var field in ValueFields.Where(f => !StartAtOne.Contains(f.Name) && f.Name != nameof(AttackBuff.IsRebound)))
            Assert.Equal(Activator.CreateInstance(field.FieldType), field.GetValue(buff));
        Assert.All(ParamFields, f => Assert.Null(f.GetValue(buff)));
        Assert.Null(buff.TargetEntity);
        // The records are let go, not reset.
        Assert.Equal(2f, heldRecord.DamageRatio);
    }

    [Fact]
    public void CopyIntoASpentRecordReusesItsParametersWithTheSameFieldsACloneWouldHave()
    {
        var source = Filled();
        // The seed runs on from the source into the spent record, so a numeric field left uncopied
        // would show the wrong number.
        var seed = 1;
        foreach (var field in ParamFields)
            Scribble(field.GetValue(source)!, ref seed);
        source.Param_JinQianJian = null;
        var spent = Filled();
        foreach (var field in ParamFields)
            Scribble(field.GetValue(spent)!, ref seed);
        // Taken before CopyTo, so that the objects found afterwards can be compared by identity
        // with the ones the spent record held.
        var held = ParamFields.ToDictionary(f => f.Name, f => f.GetValue(spent));

        source.CopyTo(spent);
        var clone = source.Clone();

        // A null in the source has to clear the slot even though the spent record had an object
        // there to reuse.
        Assert.Null(spent.Param_JinQianJian);
        foreach (var field in ParamFields.Where(f => f.GetValue(source) is not null))
        {
            var reused = field.GetValue(spent)!;
            Assert.Same(held[field.Name], reused);
            Assert.NotSame(field.GetValue(source), reused);
            foreach (var member in reused.GetType().GetFields())
                Assert.Equal(member.GetValue(field.GetValue(clone)), member.GetValue(reused));
        }
        // This includes IsRebound: the spent record begins with true and the clone has false, so
        // CopyTo must drop the flag as well.
        foreach (var field in ValueFields)
            Assert.Equal(field.GetValue(clone), field.GetValue(spent));

        // A record copied into itself still comes out a copy of its own.
        var record = source.Param_SanQingLing!;
        Assert.NotSame(record, record.CopyInto(record));
    }

    // Every field of a parameter record set to a value of its own.
    private static void Scribble(object record, ref int seed)
    {
        foreach (var member in record.GetType().GetFields())
        {
            seed++;
            // Bools alternate with the parity of the seed and enums take the value 0 or 1; other
            // types get the seed itself, converted because SetValue needs a matching type.
            object value = member.FieldType == typeof(bool) ? seed % 2 == 0
                : member.FieldType.IsEnum ? Enum.ToObject(member.FieldType, seed % 2)
                : Convert.ChangeType(seed, member.FieldType);
            member.SetValue(record, value);
        }
    }
}
