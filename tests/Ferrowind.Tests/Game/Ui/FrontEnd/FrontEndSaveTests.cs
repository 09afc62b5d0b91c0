/*
 * Plays the desktop front end headless on a save in a temporary folder and checks what the lobby
 * shows and what it keeps. Each test calls WriteSave before EnterLobby, so the save is on disk
 * when the front end starts, and then drives title, menu and lobby with virtual keys and clicks.
 * Clicks aim at world positions projected through the main camera or at the centres of button
 * rectangles. The first test also starts a game session on the same folder, so the switched look
 * has to survive outside the lobby's memory.
 */
using System.Numerics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;
using Ferrowind.Tests.Engine.Device;
using Ferrowind.Tests.Game.Run;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>
/// The desktop front end on the player's own save, as the executable starts it: the keepsakes and the completed
/// heroes the save file holds show in the lobby, a completed hero's look can be switched, and the look switched to
/// is the hero the game scene that follows starts with.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FrontEndSaveTests : IDisposable
{
    /// <summary>
    /// Static and lazy: the content settings are built once, on first use, and shared by the tests
    /// of this class.
    /// </summary>
    private static readonly Lazy<GameSceneSettings> Settings = new(() => new GameSceneSettings(SettingsLoader.DefaultContentRoot));

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Collects what the engine logs during a test, so that the test can search the entries at its
    /// end.
    /// </summary>
    private readonly CapturingLogSink _log = new();

    public FrontEndSaveTests() => EngineLog.AddSink(_log);

    /// <summary>
    /// EngineLog is static and outlives the test, so the sink has to be taken out again or it would
    /// go on receiving the entries of later tests.
    /// </summary>
    public void Dispose()
    {
        EngineLog.RemoveSink(_log);
        _folder.Dispose();
    }

    [Fact]
    public void ASaveWithACompletedHeroAndKeepsakesShowsThemUnlocksItsLookAndTheSwitchedLookIsTheNextRunsHero()
    {
        WriteSave(save =>
        {
            save.AddCompeledHero(HeroCategory.Hero_C, 0);
            // Two heroes get a keepsake each, so the panel has something it must leave out: with
            // the lancer picked, 50 has to show and 51 must not.
            save.UpdateOwnEventItem(HeroCategory.Hero_C, (ItemType)50, 2, ActiveItemType.None);
            save.UpdateOwnEventItem(HeroCategory.Hero_A, (ItemType)51, 1, ActiveItemType.None);
        });

        var input = new VirtualInputBackend();
        // The block disposes of this host before the game session further down starts, which
        // leaves the data folder as the link between the two.
        using (var host = new HeadlessHost(backend: input))
        {
            var gameEntered = false;
            // Registers a scene under the entry's name that does nothing but record that it was
            // loaded, so the switch can be checked without building the game.
            SceneManager.Register("GameEntry", _ => gameEntered = true);
            EnterLobby(host, input);

            // The home card names the first profile's hero until a choice is made.
            var home = GameObject.FindAnyObjectOfType<LobbyHomePage>()!;
            Assert.Contains(new Ferrowind.Game.Ui.Localization.LocalizeText(Ferrowind.Game.Ui.Localization.FrontEndText.HeroNameBase, "").Text, home._nextRun!.Text);

            // Places count from zero in hero order: place 2 holds Hero_3, place 0 Hero_1 and place
            // 4 Hero_5. The added 1.1 lifts the aim above the place itself.
            var lancer = Camera.Main!.WorldToScreenPoint(LobbyScene.HeroPlace(2) + new Vector3(0f, 1.1f, 0f));
            Click(host, input, new Vector2(lancer.X, lancer.Y));
            var info = GameObject.FindAnyObjectOfType<HeroInfoUI>()!;
            Assert.Equal(HeroCategory.Hero_C, info.Shown);
            // Only the lancer's keepsakes.
            Assert.Equal([(ItemType)50], info._heroInfoItemPanel!.IconMap.Keys);

            // The lancer has completed the game: no padlock, and the button switches her look.
            var skin = GameObject.FindAnyObjectOfType<HeroChangeSkinUI>()!;
            Assert.True(skin.GameObject.ActiveInHierarchy);
            Assert.False(skin._lockImage!.GameObject.ActiveSelf);
            // One press moves on from the first look to the second. The checks below follow that
            // choice through the panel's index, the hero on the stand and the player's record.
            Click(host, input, skin._changeButton!.GameObject.GetRectTransform()!.ScreenRect.Center);
            Assert.False(skin.IsLockTipShown);
            Assert.Equal((int)HeroSkinType.Skin_B, skin._skinIndex);
            Assert.Equal(ObjectType.Hero_3_1, GameObject.FindAnyObjectOfType<HeroPresentation>()!._lastHeroType);
            // Taken from the scene's own container, so the record checked is the one registered
            // for the lobby rather than a copy the test made.
            var player = GameObject.FindAnyObjectOfType<SceneContainer>()!.Container!.Resolve<PlayerData>();
            Assert.Equal((int)ObjectType.Hero_3_1, player.Skin);

            // Played as her, the front end gives way to the game's entry.
            Click(host, input, GameObject.FindAnyObjectOfType<LobbyHeroPage>()!._play!.GameObject.GetRectTransform()!.ScreenRect.Center);
            host.Step(3);
            Assert.True(gameEntered);
        }
        // Read after the host is gone, so entries logged while it shut down count too. The first
        // check looks at entries of any level, the second only at profile entries of warning level
        // or above.
        Assert.DoesNotContain(_log.Entries, e => e.Message.Contains("is needed in the scene", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("[Profile]", StringComparison.Ordinal));

        // The game scene started on the same data folder reads the look and the same save.
        using var session = new Session(dataFolder: _folder.Path);
        session.WaitForGameScene();
        Assert.Equal((int)ObjectType.Hero_3_1, session.Player.Skin);
        // The look must be among the owned ones as well as the current one; the two are kept
        // separately in the record.
        Assert.Contains((int)ObjectType.Hero_3_1, session.Player.Skins);
        Assert.Contains(HeroCategory.Hero_C, session.Resolve<GameDataManager>().Data<VornSerializableGameData>()!.GetCompeledHeros());
        Assert.Empty(session.Errors());
    }

    [Fact]
    public void ALockedHerosLookStaysAndTheFrontEndOpensOnTheStoredHerosLook()
    {
        // A profile whose hero is the archer's second look, and a save in which no hero has completed the game.
        WriteSave(_ => { }, player => LobbyHeroChoice.Store(player, ObjectType.Hero_1_1));

        var input = new VirtualInputBackend();
        using var host = new HeadlessHost(backend: input);
        SceneManager.Register("GameEntry", _ => { });
        EnterLobby(host, input);

        var archer = Camera.Main!.WorldToScreenPoint(LobbyScene.HeroPlace(0) + new Vector3(0f, 1.1f, 0f));
        Click(host, input, new Vector2(archer.X, archer.Y));
        var skin = GameObject.FindAnyObjectOfType<HeroChangeSkinUI>()!;
        // No click has changed the look yet, so Skin_B here comes from the stored Hero_1_1 and not
        // from a default.
        Assert.Equal((int)HeroSkinType.Skin_B, skin._skinIndex);
        Assert.True(skin._lockImage!.GameObject.ActiveSelf);
        // The press is refused because no hero is completed in this save: the tip opens, and the
        // stored look must still be Hero_1_1 afterwards.
        Click(host, input, skin._changeButton!.GameObject.GetRectTransform()!.ScreenRect.Center);
        Assert.True(skin.IsLockTipShown);
        var player = GameObject.FindAnyObjectOfType<SceneContainer>()!.Container!.Resolve<PlayerData>();
        Assert.Equal((int)ObjectType.Hero_1_1, player.Skin);
    }

    [Fact]
    public void PlayingAsAHeroTheStoreSellsLeavesTheProfilesHeroAndLooksAsTheyWere()
    {
        WriteSave(_ => { });

        var input = new VirtualInputBackend();
        using var host = new HeadlessHost(backend: input);
        var gameEntered = false;
        SceneManager.Register("GameEntry", _ => gameEntered = true);
        EnterLobby(host, input);
        var player = GameObject.FindAnyObjectOfType<SceneContainer>()!.Container!.Resolve<PlayerData>();
        // Both values are taken before the click. ToArray makes a snapshot, as comparing the live
        // collection with itself later would pass whatever had been added to it.
        var hero = player.Skin;
        var owned = player.Skins.ToArray();
        // A precondition: if the profile already owned Hero_5, unchanged looks at the end would
        // prove nothing.
        Assert.DoesNotContain((int)ObjectType.Hero_5, owned);

        var fifth = Camera.Main!.WorldToScreenPoint(LobbyScene.HeroPlace(4) + new Vector3(0f, 1.1f, 0f));
        Click(host, input, new Vector2(fifth.X, fifth.Y));
        Assert.Equal(ObjectType.Hero_5, GameObject.FindAnyObjectOfType<LobbyHeroPage>()!.Hero);
        Click(host, input, GameObject.FindAnyObjectOfType<LobbyHeroPage>()!._play!.GameObject.GetRectTransform()!.ScreenRect.Center);
        host.Step(3);

        Assert.True(gameEntered);
        Assert.Equal(hero, player.Skin);
        Assert.Equal(owned, player.Skins);
    }

    /// <summary>
    /// Without a profile action no profile record is written, only the save file and the title's
    /// mark.
    /// </summary>
    private void WriteSave(Action<VornSerializableGameData> fill, Action<PlayerData>? profile = null) =>
        PlayerSave.Write(_folder.Path, Settings.Value, fill, profile);

    // The executable's start of the front end on the data folder: a key skips the title, a key enters the lobby.
    private void EnterLobby(HeadlessHost host, VirtualInputBackend input)
    {
        // The device is built on the folder WriteSave filled and handed both to the host's modules
        // and to the installer, so both work on the same stored data.
        var device = DeviceServices.Create(_folder.Path);
        host.Loop.Modules.Set(device);
        FrontEndInstaller.Start("GameEntry", device, Settings.Value);
        host.Step(2);
        Tap(host, input, KeyCode.Space);
        var menu = GameObject.FindAnyObjectOfType<EntryMenuView>()!;
        // The second key is held back until the menu reports that it has loaded; the limit of 60
        // frames turns a menu that never loads into a failed assertion instead of a hang.
        Assert.True(host.RunUntil(() => menu._isLoad, maxFrames: 60));
        Tap(host, input, KeyCode.Space);
        // The lobby brings its heroes up one a frame, so twelve frames are enough for all five
        // before a test clicks on one.
        host.Step(12);
    }

    /// <summary>
    /// The pointer gets a frame at its new place before the button goes down, and two more frames
    /// after the release let the lobby react. One click takes five frames in all.
    /// </summary>
    private static void Click(HeadlessHost host, VirtualInputBackend input, Vector2 at)
    {
        input.Device.MoveMouse(at);
        host.Step();
        Tap(host, input, KeyCode.Mouse0);
        host.Step(2);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the game sees the key down for one whole frame
    /// and then up.
    /// </summary>
    private static void Tap(HeadlessHost host, VirtualInputBackend input, KeyCode key)
    {
        input.Device.Press(key);
        host.Step();
        input.Device.Release(key);
        host.Step();
    }
}
