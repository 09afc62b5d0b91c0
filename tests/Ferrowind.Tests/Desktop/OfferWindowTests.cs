/*
 * Checks that the offers and bars of a run are really drawn, by bringing each one up,
 * photographing it and counting pixels near an expected colour. The first test walks one run
 * through its offers in order: an event, a message or the hero's death opens a popup, Shown waits
 * for it, and its button answers it before the next is raised. The second fills the experience
 * bar, spawns a boss and checks that the boss bar takes over the same spot. Positions are in
 * window pixels with rows counted from the top.
 */
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Meta;
using Ferrowind.Tests.Game.App;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The in-run offers and bars in a hidden window over a survive run, each photographed into
/// <c>window-shots/offers/</c>: the skill cards, the angel and the demon, a wheel spinning while the game is paused,
/// the revive offer over the fallen hero, and the bars over a wave.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OfferWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static (int X, int Y) Centre => (Width / 2, Height / 2);

    /// <summary>
    /// Waits up to 300 frames for the popup to reach the Shown state, not merely to be open, so
    /// that its buttons and picture can be used. Single then throws if two of the same type are
    /// shown, and a timeout fails with the type's name.
    /// </summary>
    private static T Shown<T>(GameSceneFixture scene) where T : Popup
    {
        Assert.True(scene.Host.RunUntil(() => PopupManager.Current.Open.OfType<T>().Any(static p => p.State == PopupState.Shown), 300), typeof(T).Name);
        return PopupManager.Current.Open.OfType<T>().Single(static p => p.State == PopupState.Shown);
    }

    private static WindowPicture Shot(RaylibBackend backend, GameSceneFixture scene, string name) => WindowPicture.Take(backend, scene.Host, "offers", name);

    [SkippableFact]
    public void EachOfferShowsOverTheRunAndTheWheelTurnsWhileTheGameIsPaused()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = Width, Height = Height, Hidden = true, TargetFrameRate = 0 });
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_2", Seed: 3), backend: backend, skillOffers: true);
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        // Keeps the hero out of the fighting while the offers are gone through; it is switched off
        // below when monsters are wanted.
        hero.CutsceneMode = true;
        scene.Host.Step(60);

        // A fixed roll takes chance out of the skill offer, and has to be set before the event
        // below asks for it.
        scene.Resolve<LevelUpgradeView>().Roll = static () => 0f;
        scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        var skills = Shown<SkillUpgradePopup>(scene);
        var picture = Shot(backend, scene, "skill-choice.png");
        Assert.True(picture.CountNear(Centre, 200, [new EngineColor(0.3f, 0.36f, 0.7f)]) > 5000, "no cards in the middle of the screen");
        skills._skillButtons[0].OnClick.Invoke();
        // Gives the answered popup time to close, so that the next offer does not open over it.
        scene.Host.RunFor(1.5f);

        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerAngel);
        var angel = Shown<AngelPopup>(scene);
        picture = Shot(backend, scene, "angel.png");
        Assert.True(picture.CountNear(Centre, 200, [new EngineColor(0.98f, 0.86f, 0.5f)]) > 5000, "no golden cards");
        angel._buttonRandomItem!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);

        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerDemon);
        var demon = Shown<DemonPopup>(scene);
        picture = Shot(backend, scene, "demon.png");
        Assert.True(picture.CountNear(Centre, 240, [new EngineColor(0.16f, 0.03f, 0.06f)], 0.08f) > 5000, "no crimson panel");
        demon._buttonReject!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);

        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerGoldLucky);
        var wheel = Shown<WheelPopup>(scene);
        wheel._buttonStart!.OnClick.Invoke();
        scene.Host.Step(12);
        // With the time scale at 0, an angle above 0 shows that the wheel turns on time the pause
        // does not stop.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(wheel.IsSpinning && wheel.Angle > 0f);
        picture = Shot(backend, scene, "coin-wheel-spinning.png");
        Assert.True(picture.CountNear((Centre.X, Centre.Y - 20), 200, [new EngineColor(0.98f, 0.78f, 0.25f)]) > 5000, "no golden wheel");
        // The spin is left to end by itself, within 240 frames, because the wheel answers only
        // then and the run cannot go on before it.
        scene.Host.RunUntil(() => wheel.HasAnswered, 240);
        scene.Host.RunFor(0.5f);

        // Monsters arrive, each with its bar: red over its pale trail, just above the monster.
        hero.CutsceneMode = false;
        Assert.True(scene.Host.RunUntil(() => GameObjectBars() >= 2, 60 * 20), "no monster bars");
        scene.Host.Step(30);
        picture = Shot(backend, scene, "monster-bars.png");
        // The outer Where filters the bars, while picture.Where turns a world position into a
        // pixel. Bars near an edge are dropped so that the 40 pixel patch counted below stays
        // inside the picture; at the top, y above 80 also keeps that patch below row 40, clear of
        // the experience bar's centre line at 34.
        var bars = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<InGameHpBarViewR>()!.Bars.Values
            .Where(b => picture.Where(b.Transform.Position) is var (x, y) && x is > 40 and < Width - 40 && y is > 80 and < Height - 40).ToList();
        Assert.NotEmpty(bars);
        // One bar with enough red is sufficient, as monsters may cover each other's bars.
        Assert.Contains(bars, b => picture.CountNear(picture.Where(b.Transform.Position), 40, [new EngineColor(0.9f, 0.16f, 0.14f)]) > 60);

        // The hero is taken out of the fight again before being killed outright, which brings up
        // the revive offer.
        hero.CutsceneMode = true;
        hero.InstantDeath();
        Shown<RevivePopup>(scene);
        scene.Host.RunFor(1.2f);
        picture = Shot(backend, scene, "revive.png");
        Assert.True(picture.CountNear((Centre.X, Centre.Y + 110), 60, [new EngineColor(0.2f, 0.62f, 0.3f)]) > 800, "no video button");

        // The video button plays the video card over the offer, the fallen hero still behind them.
        var revive = PopupManager.Current.Open.OfType<RevivePopup>().Single();
        // The offer's video loads in the background, so the button is pressed only once it is
        // ready, within 300 frames.
        Assert.True(scene.Host.RunUntil(() => revive._rewardedVideo!.IsReady, 60 * 5), "no video loaded");
        revive._buttonReviveAds!.OnClick.Invoke();
        var card = Shown<Ferrowind.Game.Platform.RewardedVideoCard>(scene);
        scene.Host.RunFor(0.6f);
        picture = Shot(backend, scene, "revive-video.png");
        Assert.True(picture.CountNear(Centre, 200, [Ferrowind.Game.Platform.RewardedVideoCard.ScreenColor], 0.05f) > 20000, "no video card");
        // Opening the video must not count as an answer; the offer is answered only after the card
        // closes.
        Assert.False(revive.HasAnswered);
        card.Close();
        scene.Host.RunFor(0.5f);
        Assert.True(revive.HasAnswered);
    }

    [SkippableFact]
    public void TheBossBarStandsInTheExperienceBarsPlaceWhileABossFights()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 7);
        window.Hero.CutsceneMode = true;
        var expColour = new EngineColor(0.35f, 0.65f, 1f);
        var bossColour = new EngineColor(0.62f, 0.08f, 0.5f);
        var levels = window.Scene.Resolve<Ferrowind.Game.Meta.ViewModels.HeroViewModelR>();
        // Brings the experience to four fifths of the current level, enough for a long bar without
        // levelling up. With level bounds of 100 and 200 and 30 points held, it adds 100 + 80 - 30
        // = 150, making 180.
        window.Hero.AddExp(levels.CurrentLevelExp + (levels.NextLevelExp - levels.CurrentLevelExp) * 4 / 5 - levels.Exp);
        window.Scene.Host.RunFor(1.5f);
        var before = WindowPicture.Take(window.Backend, window.Scene.Host, "offers", "experience-bar.png");
        // The strip's top centre, where the experience bar lies, at the window's scale.
        var top = (before.Width / 2, (int)(34f * before.Height / Height));
        Assert.True(before.CountNear(top, 90, [expColour], 0.1f) > 1000, "no experience bar");

        // The pig boss, one of the bosses the enemy registry lists as such.
        window.Spawn(Ferrowind.Game.Entities.Catalogues.ObjectType.Monster_06_HuanMoZhaoHuanShi_3, Ferrowind.Game.Entities.Catalogues.ActorType.Monster, new System.Numerics.Vector3(0f, 0f, 6f));
        var bar = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<BossHpBar>()!;
        // MaxHp stays at 0 until the bar has a boss to show, so it serves as the sign that the
        // spawned one was picked up.
        Assert.True(window.Scene.Host.RunUntil(() => bar.MaxHp > 0, 300), "no boss listed");
        window.Scene.Host.Step(20);
        var picture = WindowPicture.Take(window.Backend, window.Scene.Host, "offers", "boss-bar.png");
        Assert.True(picture.CountNear(top, 90, [bossColour], 0.1f) > 1000, "no boss bar");
        // The same spot and radius gave over 1000 pixels of this colour before the boss came, so
        // fewer than 50 means the bar gave way.
        Assert.True(picture.CountNear(top, 90, [expColour], 0.1f) < 50, "the experience bar still shows");
    }

    /// <summary>
    /// Counts 0 while the view does not exist yet, so it can be polled from the start of the wait.
    /// </summary>
    private static int GameObjectBars() => Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<InGameHpBarViewR>()?.Bars.Count ?? 0;
}
