/*
 * Drives a hero through a run and an automatic attack in a hidden window, and judges both by
 * pixels in saved screenshots. The test steps the scene until the hero's state machine reports the
 * wanted state, then Shot saves one frame and loads it back. Pixel counts are taken where the
 * camera projects each figure, with the level's floor colour as the background. The run must be
 * over before the monster appears, since both phases share one scene and hero.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Each hero in the game scene drawn in a real window: running, then attacking a monster in front of it by itself;
/// the screenshots (kept beside the test build in <c>window-shots/heroes/</c>) show the hero's figure where the camera
/// puts it, and the monster it attacks where it stands.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HeroWindowTests
{
    [SkippableTheory]
    [InlineData("Hero_1")]
    [InlineData("Hero_2")]
    [InlineData("Hero_3")]
    [InlineData("Hero_4")]
    [InlineData("Hero_5")]
    public void TheHeroRunsAndAttacksInTheWindow(string name)
    {
        // Comes before the backend is made, so that a machine without a display skips the test
        // instead of failing on the window.
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        using var scene = new HeroScene(name, backend);
        var hero = scene.Hero;
        var folder = WindowPicture.Folder("heroes");
        var map = scene.Scene.Contexts.map;
        var theme = scene.Scene.Resolve<Ferrowind.Game.Levels.MapSettingR>().Themes[map.themeIndexR.Value];
        // Asserted because the hero's pixel counts are measured against this colour.
        Assert.True(Color.TryParseHtml(theme.Palette.Floor, out var floor));

        hero.MoveController!.SetMoveDestination(hero.Transform.Position + new Vector3(2.5f, 0f, 3f));
        Assert.True(scene.StepUntil(() => scene.State == "Run", 10));
        scene.Host.Step(20);
        // Checked again after the 20 extra steps: a hero that had already arrived would make the
        // run picture show a standing figure.
        Assert.Equal("Run", scene.State);
        var run = Shot(scene, backend, Path.Combine(folder, name + "-run.png"));
        var running = run.ActorShows(hero.GameObject, floor, 0.9f, 70);
        Assert.True(running > 150, $"{name}: only {running} pixels of the hero's own colours where the camera puts it ({folder})");
        Assert.True(run.Shades() > 60, $"{name}: the run's frame is nearly flat ({folder})");
        // Waits up to 240 steps for the hero to arrive and stop, so the attack starts from rest.
        Assert.True(scene.StepUntil(() => scene.State == "Idle", 240));

        // Facing up the arena, with the monster ahead: the heroes that strike along their aim strike it too.
        hero.Transform.Rotation = Ferrowind.Engine.Mathematics.Quaternions.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        var monster = scene.Monster(new Vector3(0f, 0f, 4.5f));
        // Gives the monster a body of a known colour to search for. The centre height 0.65 is half
        // of 1.3, so the box stands on the ground, and the count below looks at that same point.
        var box = new GameObject("MonsterBody").AddComponent<ShapeRenderer>();
        box.Transform.SetParent(monster.Transform, false);
        box.Size = new Vector3(0.9f, 1.3f, 0.9f);
        box.Center = new Vector3(0f, 0.65f, 0f);
        box.Color = new Color(0.75f, 0.2f, 0.25f);
        var log = ((IHeroStateMachine)hero.StateMachine!).ArmedLog;
        // The log may already hold entries, so the attack counts only once it has grown past this
        // number while a Skill_A state is active.
        var armed = log.Count;
        Assert.True(scene.StepUntil(() => scene.State.StartsWith("Skill_A", StringComparison.Ordinal) && log.Count > armed, 120), $"{name} never attacked ({scene.State})");
        scene.Host.Step(2);
        var attack = Shot(scene, backend, Path.Combine(folder, name + "-attack.png"));
        var attacking = attack.ActorShows(hero.GameObject, floor, 0.9f, 70);
        var target = attack.CountNear(attack.Where(monster.Transform.Position + new Vector3(0f, 0.65f, 0f)), 45, [box.Color]);
        Assert.True(attacking > 150, $"{name}: only {attacking} pixels of the attacking hero's colours ({folder})");
        Assert.True(target > 80, $"{name}: only {target} pixels of the monster where it stands ({folder})");
    }

    private static WindowPicture Shot(HeroScene scene, RaylibBackend backend, string path)
    {
        // Removes a picture left by an earlier run, which would otherwise satisfy the existence
        // check below; deleting a missing file does nothing.
        File.Delete(path);
        // The request has to precede the step, whose frame is the one that gets saved.
        backend.RequestScreenshot(path);
        scene.Host.Step();
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        Console.WriteLine($"screenshot: {path}");
        return WindowPicture.Load(path);
    }
}
