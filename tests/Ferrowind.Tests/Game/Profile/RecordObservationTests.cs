/*
 * Checks by reflection which record members raise a change signal. One table, Members, feeds both
 * tests: the theory changes one member of a fresh record and watches for signals while the host
 * steps, and the other test compares the table with the public fields and properties of each
 * record. A member added to a record therefore fails the second test until it has a row, and that
 * row then puts it under the first. Change does the mutation, by adding to a list or by writing a
 * field.
 */
using System.Reflection;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Tests.Game.Profile;

/// <summary>
/// Which members of the five profile records signal a change, and so are written back within a frame; the
/// others (time stamps the timers keep) go out only with the next observed change.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RecordObservationTests : IDisposable
{
    /// <summary>
    /// Supplies the frames the subscription runs on. xUnit creates the class anew for each case, so
    /// no case sees the frames of another.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A row holds the record type, the member name and whether changing it must signal. Being a
    /// time stamp does not decide it: RewardClaimedTimestamp of PetData signals, while the other
    /// four time stamps here do not.
    /// </summary>
    private static readonly (Type Record, string Member, bool Observed)[] Members =
    [
        (typeof(PlayerData), nameof(PlayerData.Skins), true),
        (typeof(PlayerData), nameof(PlayerData.Coin), true),
        (typeof(PlayerData), nameof(PlayerData.Diamond), true),
        (typeof(PlayerData), nameof(PlayerData.EnergyPoint), true),
        (typeof(PlayerData), nameof(PlayerData.Meat), true),
        (typeof(PlayerData), nameof(PlayerData.Exp), true),
        (typeof(PlayerData), nameof(PlayerData.EnergyPointRecoverTimestamp), false),
        (typeof(PlayerData), nameof(PlayerData.BestChapter), true),
        (typeof(PlayerData), nameof(PlayerData.BestLevel), true),
        (typeof(PlayerData), nameof(PlayerData.BestWaveLevel), true),
        (typeof(PlayerData), nameof(PlayerData.FirstLaunchTimestamp), false),
        (typeof(PlayerData), nameof(PlayerData.LastLaunchTimestamp), false),
        (typeof(PlayerData), nameof(PlayerData.TutorialCompleted), true),
        (typeof(PlayerData), nameof(PlayerData.LaunchTimes), true),
        (typeof(PlayerData), nameof(PlayerData.Skin), true),
        (typeof(PlayerData), nameof(PlayerData.DiamondBagRemainedTimes), true),
        (typeof(TalentData), nameof(TalentData.ActivatedTalentLevelList), true),
        (typeof(TalentData), nameof(TalentData.ActivatedTalentTimesList), true),
        (typeof(TalentData), nameof(TalentData.UnlockedTimes), true),
        (typeof(TalentData), nameof(TalentData.ActivatedTimestamp), false),
        (typeof(GameSettingData), nameof(GameSettingData.IsSoundMuted), true),
        (typeof(GameSettingData), nameof(GameSettingData.IsMusicMuted), true),
        (typeof(GameSettingData), nameof(GameSettingData.GraphQuality), true),
        (typeof(EquipmentData), nameof(EquipmentData.EquipmentIdList), true),
        (typeof(EquipmentData), nameof(EquipmentData.EquipmentLevelList), true),
        (typeof(EquipmentData), nameof(EquipmentData.EquipmentCraftLevelList), true),
        (typeof(EquipmentData), nameof(EquipmentData.EquipmentSlotIndices), true),
        (typeof(EquipmentData), nameof(EquipmentData.UnCheckedEquipmentCount), true),
        (typeof(PetData), nameof(PetData.Level), true),
        (typeof(PetData), nameof(PetData.RewardClaimedTimestamp), true),
    ];

    /// <summary>
    /// Public because xUnit's MemberData only accepts a public static member.
    /// </summary>
    public static TheoryData<Type, string, bool> Table()
    {
        var data = new TheoryData<Type, string, bool>();
        foreach (var (record, member, observed) in Members) data.Add(record, member, observed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void AChangeSignalsExactlyForTheObservedMembers(Type recordType, string member, bool observed)
    {
        // Needs a public parameterless constructor on each record in the table.
        var record = (IAutoSaveLoadData)Activator.CreateInstance(recordType)!;
        var signals = 0;
        using var subscription = record.OnChanged(host.Providers.Update).Subscribe(_ => signals++);
        // Signals from subscribing or from the first frames are let through here and wiped by the
        // reset below, so that only the change made afterwards counts.
        host.Step(2);
        signals = 0;

        Change(record, member);
        host.Step(2);

        // One signal or several both pass; only silence against some signal is told apart.
        Assert.Equal(observed, signals > 0);
    }

    [Fact]
    public void TheTableNamesEveryMemberTheRecordsStore()
    {
        var records = Members.Select(m => m.Record).Distinct().ToArray();
        // The loop below runs over the types found in the table, so a record whose rows were all
        // removed would go unnoticed without this count.
        Assert.Equal(5, records.Length);
        foreach (var record in records)
        {
            var stored = record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)
                .Concat(record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name));
            // Sorting makes the order of the rows irrelevant, yet a missing, extra or doubled row
            // still fails.
            Assert.Equal(stored.Order(), Members.Where(m => m.Record == record).Select(m => m.Member).Order());
        }
    }

    private static void Change(object record, string member)
    {
        // GetProperty gives null for a member that is a field, and the pattern then fails, which
        // leads on to the field branch. A property of another type than this list would end there
        // too and fail on the missing field.
        if (record.GetType().GetProperty(member)?.GetValue(record) is ObservableList<int> list)
        {
            list.Add(9);
            return;
        }
        var field = record.GetType().GetField(member)!;
        // Each arm has to give a different value of the same type. The cast back to byte matters
        // because b + 1 is an int, which SetValue refuses for a byte field.
        object changed = field.GetValue(record) switch
        {
            int i => i + 1,
            byte b => (byte)(b + 1),
            bool flag => !flag,
            DateTime time => time.AddHours(1),
            var other => throw new InvalidOperationException($"{member} is a {other?.GetType().Name}"),
        };
        field.SetValue(record, changed);
    }
}
