using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The game scene in a hidden window with the swordsman's run settled: the stage of the window tests that spawn
/// kinds round the hero through the spawn request and take a screenshot of them.
/// </summary>
internal sealed class HeroSceneWindow : IDisposable
{
    /// <param name="level">The level the run starts in; the survive chapter's first when not given.</param>
    public HeroSceneWindow(int seed, string? level = null)
    {
        Backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        Scene = new GameSceneFixture(launch: new GameLaunch(Level: level, Hero: "Hero_2", Seed: seed), backend: Backend);
        Scene.SettleRun();
        Hero = Scene.WaitForMainHero();
    }

    public RaylibBackend Backend { get; }

    public GameSceneFixture Scene { get; }

    public Hero Hero { get; }

    /// <summary>Asks for an actor of the kind at an offset from the hero, as the levels do.</summary>
    public void Spawn(ObjectType kind, ActorType actor, Vector3 offset, Action<SpawnActorData>? more = null)
    {
        var data = new SpawnActorData
        {
            ObjectType = kind,
            ActorType = actor,
            Position = Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
        };
        more?.Invoke(data);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, data);
    }

    /// <summary>Places an object of the kind at an offset from the hero as a level's wave does (chests, props, altars).</summary>
    public Ferrowind.Game.Entities.CoreEntity Place(ObjectType kind, Vector3 offset)
    {
        var entity = Scene.Contexts.core.CreateEntity();
        entity.AddPosition(Hero.Transform.Position + offset);
        entity.AddRotation(Quaternion.Identity);
        entity.AddLevel(1);
        entity.AddObjectType((int)kind);
        entity.isObjectR = true;
        entity.AddCoreId(Scene.Resolve<CoreIdGenerator>().Next(CoreType.StaticGpe));
        return entity;
    }

    /// <summary>Saves the next frame beside the test build (<c>window-shots/</c>) under the name and reads it back.</summary>
    public WindowPicture Screenshot(string name) => WindowPicture.Take(Backend, Scene.Host, "scene", name);

    /// <summary>The floor colour of the running level's theme.</summary>
    public Ferrowind.Engine.Rendering.Color Floor
    {
        get
        {
            var theme = Scene.Resolve<Ferrowind.Game.Levels.MapSettingR>().Themes[Scene.Contexts.map.themeIndexR.Value];
            Ferrowind.Engine.Rendering.Color.TryParseHtml(theme.Palette.Floor, out var floor);
            return floor;
        }
    }

    /// <summary>
    /// How many of the actors show their own colours where the camera puts them (at least <paramref name="pixels"/>
    /// pixels within <paramref name="radius"/> of their middle), with the names of those that do not.
    /// </summary>
    public (int Shown, List<string> Missing) Showing(WindowPicture picture, IEnumerable<Ferrowind.Engine.Objects.Behaviour> actors, int radius, int pixels)
    {
        var missing = new List<string>();
        var shown = 0;
        foreach (var actor in actors)
        {
            var count = picture.ActorShows(actor.GameObject, Floor, 0.6f, radius);
            if (count >= pixels)
                shown++;
            else
                missing.Add($"{actor.GameObject.Name} ({count})");
        }
        return (shown, missing);
    }

    public void Dispose() => Scene.Dispose();
}
