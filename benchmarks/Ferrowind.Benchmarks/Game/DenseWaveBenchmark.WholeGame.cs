using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui;

namespace Ferrowind.Benchmarks.Game;

public static partial class DenseWaveBenchmark
{
    /// <summary>
    /// The dense wave through the whole game, as a player meets it (<c>-- game-wave [seconds]</c>): the entry screen on
    /// a profile past the tutorial loads the game scene and its main menu, the survive mode and the start button are
    /// pressed, and in the survive run's first level the wave is kept dense as <c>-- wave</c> keeps it (200 monsters
    /// of mixed families, 500 projectiles, the hero's skills, the loot orbs they drop) while the heads-up display
    /// shows it all: the hit-point bars over the monsters, the floating numbers of the hits, price labels over ten
    /// chests, the run's strip, the skill bar and the mini-map, with the run's page and the menus behind it. Prints
    /// what <c>-- wave</c> prints, with the aims, and what the display held at the end.
    /// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- game-wave [seconds]
    /// </summary>
    public static int RunWholeGame(string[] args) => Run(args, throughMenus: true);

    private const string VeteranPlayer =
        "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Exp\":400,\"Coin\":0,\"Diamond\":0,\"Meat\":0,\"BestChapter\":0,\"BestLevel\":0,\"Skin\":0,\"Skins\":[0]}";

    /// <summary>The executable's start: the entry screen over the data folder, whose profile is past the tutorial, leading to the game scene on the menus' road.</summary>
    private static void LoadEntryScreen(DeviceServices device, GameSceneSettings settings, Action<SceneContainer> built)
    {
        device.PlayerPrefs.SetString("player", VeteranPlayer);
        device.PlayerPrefs.Save();
        SceneManager.Register(GameScene.Name, _ => built(GameScene.Build(new GameLaunch(Seed: 17, Road: RunRoad.Menu), device, settings)));
        SceneManager.Register(EntryMenuViewR.SceneName, _ => EntryMenuViewR.Build());
        SceneManager.LoadScene(EntryMenuViewR.SceneName);
    }

    /// <summary>Steps until the main menu shows, then presses the survive mode and the start button; the run starts in the coming frames.</summary>
    private static string StartSurviveRun(GameHost host, Action step)
    {
        static string? Screen() => NavigationGraphs.Current.Find(RunScreens.GraphName)?.Current;
        for (var i = 0; i < 600 && Screen() != RunScreens.MainMenu; i++)
            step();
        if (Screen() != RunScreens.MainMenu)
            throw new InvalidOperationException($"the entry screen did not lead to the main menu (screen {Screen() ?? "none"})");
        for (var i = 0; i < 30; i++)
            step();
        Press(host, "Survive");
        for (var i = 0; i < 30; i++)
            step();
        Press(host, MainMenuBuilder.StartButtonName);
        return "through the whole game: the entry screen, the main menu, a survive run begun with its start button";
    }

    /// <summary>Clicks the shown button of that name, as a tap's click reaches it.</summary>
    private static void Press(GameHost host, string name)
    {
        var button = host.Loop.Scenes.FindComponents<Button>(false).FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.IsInteractable())
                     ?? throw new InvalidOperationException($"no button \"{name}\" is shown on the main menu");
        button.OnClick.Invoke();
    }

    /// <summary>Price labels over ten chests beside the hero, as a loot level shows them.</summary>
    private static void ShowChestLabels()
    {
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        for (var i = 0; i < 10; i++)
        {
            var chest = Contexts.sharedInstance.core.CreateEntity();
            chest.AddPosition(hero.Transform.Position + new System.Numerics.Vector3(-4.5f + i, 0f, 2f + i % 3));
            MessageCenter.Instance.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = chest, GoldNum = 10 * i, DisplayUpOffset = 1f });
        }
    }

    /// <summary>What the heads-up display holds now, and where the run is.</summary>
    private static string DisplayAtTheEnd()
    {
        var bars = GameObject.FindAnyObjectOfType<InGameHpBarViewR>();
        var numbers = GameObject.FindAnyObjectOfType<DamageFloatBarViewR>();
        var labels = GameObject.FindAnyObjectOfType<FloatingLabelView>();
        var map = Contexts.sharedInstance.map;
        return $"level {(map.hasMapLevelIdR ? map.mapLevelIdR.Value : "?")} on screen \"{NavigationGraphs.Current.Find(RunScreens.GraphName)?.Current}\" " +
               $"(popup {PopupManager.Current.Top?.GetType().Name ?? "none"}); the heads-up display at the end: {bars?.Bars.Count ?? 0} hit-point bars over the world, " +
               $"{numbers?._labels.Count ?? 0} floating numbers ({numbers?.MadeCount ?? 0} made in all), {labels?.Cards.Count ?? 0} labels";
    }
}
