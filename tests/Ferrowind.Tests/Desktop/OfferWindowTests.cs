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
        hero.CutsceneMode = true;
        scene.Host.Step(60);

        scene.Resolve<LevelUpgradeView>().Roll = static () => 0f;
        scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        var skills = Shown<SkillUpgradePopup>(scene);
        var picture = Shot(backend, scene, "skill-choice.png");
        Assert.True(picture.CountNear(Centre, 200, [new EngineColor(0.3f, 0.36f, 0.7f)]) > 5000, "no cards in the middle of the screen");
        skills._skillButtons[0].OnClick.Invoke();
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
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(wheel.IsSpinning && wheel.Angle > 0f);
        picture = Shot(backend, scene, "coin-wheel-spinning.png");
        Assert.True(picture.CountNear((Centre.X, Centre.Y - 20), 200, [new EngineColor(0.98f, 0.78f, 0.25f)]) > 5000, "no golden wheel");
        scene.Host.RunUntil(() => wheel.HasAnswered, 240);
        scene.Host.RunFor(0.5f);

        // Monsters arrive, each with its bar.
        hero.CutsceneMode = false;
        Assert.True(scene.Host.RunUntil(() => GameObjectBars() >= 2, 60 * 20), "no monster bars");
        scene.Host.Step(30);
        Shot(backend, scene, "monster-bars.png");

        hero.CutsceneMode = true;
        hero.InstantDeath();
        Shown<RevivePopup>(scene);
        scene.Host.RunFor(1.2f);
        picture = Shot(backend, scene, "revive.png");
        Assert.True(picture.CountNear((Centre.X, Centre.Y + 110), 60, [new EngineColor(0.2f, 0.62f, 0.3f)]) > 800, "no video button");
    }

    private static int GameObjectBars() => Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<InGameHpBarViewR>()?.Bars.Count ?? 0;
}
