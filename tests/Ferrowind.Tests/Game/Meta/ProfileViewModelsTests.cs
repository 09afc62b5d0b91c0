/*
 * Checks the view models for the run's place, the monsters' bars and the saved profile against
 * records and contexts built by hand, with no game scene loaded. Each test changes the underlying
 * record or entity after constructing the view model and reads the view model again, so the values
 * must follow live data. Properties are read directly, while stream values and bars need a push
 * first: a message centre update, a host step or a tick.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The view models of the run's place, the monsters' bars and the saved profile, over small records.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProfileViewModelsTests
{
    /// <summary>
    /// Fills list 0, the rows the player's level is read from. A row's position is its level, so
    /// Upgrades(0, 20, 55) opens level 1 at 20 experience and level 2 at 55.
    /// </summary>
    private static HeroUpgradeSetting Upgrades(params int[] exp)
    {
        var setting = new HeroUpgradeSetting();
        foreach (var e in exp)
            setting.GetUpgradeList(0).Add(new HeroUpgradeAttribute { Exp = e, Hp = 100, Skill_A_HurtValue = 10 });
        return setting;
    }

    [Fact]
    public void TheRunsPlaceReadsItsLevelIndexAndCompletedFlagAndChestsComeSortedByLevel()
    {
        using var host = new HeadlessHost();
        var map = new Contexts().map;
        // The coin amount tells the chests apart in the order check below; coins 1 and 4 share
        // chapter 1 and level 9 to form a tie.
        LevelChests.Chest Chest(int chapter, int level, int coin) => new() { Chatper = chapter, Level = level, Coin = coin };
        var chests = new LevelChests { Chests = [Chest(1, 9, 1), Chest(2, 3, 2), Chest(1, 2, 3), Chest(1, 9, 4), Chest(1, 5, 5)] };
        var player = new PlayerData { BestWaveLevel = -1 };
        var game = new GameViewModelR(MessageCenter.Instance, map, player, chests, new Ferrowind.Game.Levels.MapSettingR());

        // A map without a level index reads as level 0, and the completed index is one less until
        // the flag is set: -1 here, 0 once completed, and 2 for an open level 3.
        Assert.Equal((-1, 0, 0), (game.CompletedLevelIndex, game.LevelIndex, game.Chapter));
        map.isLevelCompleted = true;
        Assert.Equal(0, game.CompletedLevelIndex);
        Assert.True(game.IsBestWaveRecord);
        map.ReplaceLevelIndexR(3);
        map.isLevelCompleted = false;
        Assert.Equal(2, game.CompletedLevelIndex);

        // Chapter 1 holds levels 9, 2, 9 and 5; sorted they give coins 3, 5, 1, 4, with the tied
        // chests in the order they were listed.
        Assert.Equal([3, 5, 1, 4], game.Chests(1).Select(c => c.Coin));
        Assert.Empty(game.Chests(7));

        var angels = 0;
        using var angel = game.OnAngleGift.Subscribe(_ => angels++);
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerAngel);
        // The demon's message must not reach the angel stream, so two posts count as one.
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerDemon);
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(1, angels);
        // Leaving the scene ends the offers' registrations, whoever still listens.
        game.Dispose();
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerAngel);
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(1, angels);
    }

    [Fact]
    public void EachLivingMonsterHasABarAndOneAtZeroHitPointsIsGoneAfterTheNextTick()
    {
        var core = new Contexts().core;
        var monsters = new MonsterViewModelR(core);
        // The id is also the X coordinate, so a bar's position shows which monster it was taken
        // from.
        CoreEntity Monster(ushort id, int hp, int max)
        {
            var e = core.CreateEntity();
            e.isMonster = true;
            e.AddHp(hp);
            e.AddMaxHp(max);
            e.AddPosition(new Vector3(id, 0f, 0f));
            e.AddHpBarOffsetR(2f);
            e.AddCoreId(id);
            return e;
        }
        var full = Monster(1, 50, 50);
        var hurt = Monster(2, 10, 40);
        Monster(3, 5, 0);
        Monster(4, 80, 40);

        monsters.Tick();
        // The bar sits at the entity's position raised by its offset: (1, 0, 0) plus 2 on Y.
        Assert.Equal(new Vector3(1f, 2f, 0f), monsters.HpBarDataDict[1].Position);
        // The value is hit points over maximum and isn't capped at one: 10 of 40 gives 0.25, 80 of
        // 40 gives 2.
        Assert.Equal([1f, 0.25f, 2f], new[] { 1, 2, 4 }.Select(id => monsters.HpBarDataDict[id].Value));
        // No maximum gives no bar rather than a bar of no number.
        Assert.False(monsters.HpBarDataDict.ContainsKey(3));

        // The entity still exists here; zero hit points alone remove its bar, and the destroyed
        // one below loses its bar the same way at a tick.
        hurt.ReplaceHp(0);
        monsters.Tick();
        Assert.False(monsters.HpBarDataDict.ContainsKey(2));
        full.Destroy();
        monsters.Tick();
        Assert.Equal([4], monsters.HpBarDataDict.Keys);
    }

    [Fact]
    public void SkinsCycleBothWaysAndTheNewSkinRewardIsGrantedOnce()
    {
        var player = new PlayerData();
        player.Skins.Add(86);
        player.Skin = 86;
        var view = new PlayerViewModel(player, new GameSettingR(), Upgrades(0, 20), new ManualWallClock());

        // Skin 0 is owned from the start, so with 86 added the cycle wraps 86, 0, 86.
        view.NextCharacterSkin();
        Assert.Equal(0, player.Skin);
        view.NextCharacterSkin();
        Assert.Equal(86, player.Skin);
        // 305 is not among the owned skins, so the next step falls back to the first one.
        player.Skin = 305;
        view.NextCharacterSkin();
        Assert.Equal(0, player.Skin);

        var fresh = new PlayerData();
        var reward = new PlayerViewModel(fresh, new GameSettingR(), Upgrades(0, 20), new ManualWallClock());
        Assert.False(reward.IsNewSkinAchieved);
        reward.AchieveNewSkinReward();
        Assert.Equal(((int)ObjectType.Hero_2, 2), (fresh.Skin, fresh.Skins.Count));
        // Moving the choice back to 0 lets a second grant show itself by the selected skin as well
        // as by the count.
        fresh.Skin = 0;
        reward.AchieveNewSkinReward();
        Assert.Equal((0, 2), (fresh.Skin, fresh.Skins.Count));
    }

    [Fact]
    public void TheCountdownsFollowTheWallClockAndThePlayerLevelTheFirstHerosRows()
    {
        var launched = new DateTime(2026, 5, 4, 23, 0, 0, DateTimeKind.Utc);
        var clock = new ManualWallClock(launched.AddMinutes(2));
        var player = new PlayerData(launched) { Exp = 19 };
        var view = new PlayerViewModel(player, new GameSettingR { EnergyPointPerRound = 5, EnergyPointRecoverTimeInMinutes = 12f }, Upgrades(0, 20, 55), clock);

        // Two minutes have passed since launch: 58 of 60 are left for the skin and 10 of 12 for
        // the energy.
        Assert.Equal(TimeSpan.FromMinutes(58), view.NewSkinRewardCountdownTimer);
        Assert.Equal(TimeSpan.FromMinutes(10), view.EnergyCountdownTimer);
        clock.Advance(TimeSpan.FromMinutes(15));
        // 17 minutes against 12 leaves -5; reading the countdown neither stops at zero nor starts
        // a new period.
        Assert.Equal(TimeSpan.FromMinutes(-5), view.EnergyCountdownTimer);
        Assert.Equal(0, view.Level);
        // 19 was one short of level 1; 55 meets the last row exactly and gives level 2. A level
        // past the rows answers with the last row's experience.
        player.Exp = 55;
        Assert.Equal((2, 20), (view.Level, view.ExpByLevel(1)));
        Assert.Equal(55, view.ExpByLevel(9));
        Assert.Equal((0, false), (view.NextWaveLevel, view.HasEnoughEnergyToPlay));
    }

    [Fact]
    public void ThreeCoinChangesInOneFrameReachASubscriberOnceAsTheFinalValue()
    {
        using var host = new HeadlessHost();
        var player = new PlayerData { Coin = 7 };
        var view = new PlayerViewModel(player, new GameSettingR(), Upgrades(0), new ManualWallClock());
        var seen = new List<int>();
        using var coins = view.OnCoinChanged.Subscribe(seen.Add);
        host.Step();
        // The starting value has arrived twice by the end of the first step, so the later change
        // is checked as a third entry.
        Assert.Equal([7, 7], seen);

        player.Coin = 8;
        player.Coin = 9;
        player.Coin = 12;
        // Only the last write of the frame is delivered, and the two further frames without a
        // write add nothing.
        host.Step(3);
        Assert.Equal([7, 7, 12], seen);

        var skins = new List<ObjectType>();
        using var skin = view.OnCharacterSkinChanged.Subscribe(skins.Add);
        player.Skin = 86;
        host.Step();
        Assert.Equal(ObjectType.Hero_2, skins[^1]);
    }
}
