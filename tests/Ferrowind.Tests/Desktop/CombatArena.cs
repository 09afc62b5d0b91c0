using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Combat;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// A hidden window with a floor under a camera looking down at it, the combat content's templates and the combat
/// directors: the stage of the window tests of combat.
/// </summary>
internal sealed class CombatArena : IDisposable
{
    public CombatArena(Vector3 lookAt, float distance, Vector3 floorSize)
    {
        Backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        Host = new RealtimeHost(Backend) { TargetFrameRate = 60 };
        Folder = Path.Combine(Path.GetTempPath(), "ferrowind-arena-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().BackgroundColor = new EngineColor(0.1f, 0.1f, 0.14f);
        eye.Transform.Rotation = Quaternions.Euler(55f, 0f, 0f);
        eye.Transform.Position = lookAt - Vector3.Transform(Vector3.UnitZ, eye.Transform.Rotation) * distance;
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);
        var floor = new GameObject("Floor").AddComponent<ShapeRenderer>();
        floor.Size = floorSize;
        floor.Center = new Vector3(0f, -0.1f, 0f);
        floor.Color = new EngineColor(0.25f, 0.32f, 0.25f);

        var content = CombatContent.Load(SettingsLoader.DefaultContentRoot);
        content.RegisterTemplates(Host.Loop.Assets);
        var directors = new GameObject("Directors");
        directors.AddComponent<AttackCollisionDirector>();
        Enemies = directors.AddComponent<EnemyDirector>();
        directors.AddComponent<BulletDirector>();
        var effects = directors.AddComponent<EffectManager>();
        effects.SetEffectList(content.CreateEffectList(Host.Loop.Assets));
        directors.AddComponent<WorldStepper>();
        if (SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance is null)
            SingletonEx<EffectPlayer, IEffectManagerProxy>.CreateSingleton(new EffectManagerProxy());
    }

    public RaylibBackend Backend { get; }

    public RealtimeHost Host { get; }

    public EnemyDirector Enemies { get; }

    /// <summary>A temporary folder for the screenshots, removed with the arena.</summary>
    public string Folder { get; }

    /// <summary>A blue capsule monster with a body on the enemy layer, registered with the enemy director.</summary>
    public T Monster<T>(Vector3 position, uint id) where T : Dummy, new()
    {
        var go = new GameObject("monster");
        go.Transform.Position = position;
        go.AddComponent<DamageHandler>();
        var monster = go.AddComponent<T>();
        monster.ActorType = ActorType.Monster;
        monster.UniqueId = id;
        var look = go.AddComponent<ShapeRenderer>();
        look.Shape = PrimitiveShape.Capsule;
        look.Size = new Vector3(0.9f, 1.6f, 0.9f);
        look.Center = new Vector3(0f, 0.8f, 0f);
        look.Color = new EngineColor(0.35f, 0.55f, 0.75f);
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<ColliderMarker>().Owner = monster;
        Enemies.RegisterEnemy(monster);
        return monster;
    }

    /// <summary>Takes a screenshot of the next frames, copies it where people look at them and returns its pixel count matching the test.</summary>
    public int Screenshot(string name, Func<Raylib_cs.Color, bool> counted)
    {
        var shot = Path.Combine(Folder, name);
        Backend.RequestScreenshot(shot);
        Host.Run(Host.FramesRun + 2);
        // Beside the test build, so runs from other checkouts on the machine keep their own.
        var target = WindowPicture.Folder("arena");
        File.Copy(shot, Path.Combine(target, name), overwrite: true);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        var count = 0;
        try
        {
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    if (counted(Raylib_cs.Raylib.GetImageColor(image, x, y)))
                        count++;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
        return count;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
