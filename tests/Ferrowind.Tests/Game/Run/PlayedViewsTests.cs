using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A played run shows every kind it spawns with a view of its own: the scripted player fights at close range with
/// each hero, using every skill in turn, and the log must hold no placeholder notice (a labelled grey box), no
/// view that could not be made, except for the kinds of the families whose subsystems have not landed yet, and no
/// effect started that has no look.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PlayedViewsTests
{
    /// <summary>
    /// Families still drawn as placeholders until their subsystems land: strike a prefix off when its family gets
    /// its views.
    /// </summary>
    private static readonly string[] NotYetBuilt =
    [
        "EquipmentR_",
    ];

    private const string Placeholder = "No view is authored for ";

    /// <summary>What the effect manager logs once for an effect type that has no look in the effect table.</summary>
    private const string NoEffect = "No effect is authored for ";

    [Theory]
    [InlineData("Hero_1", "adventure-03")]
    [InlineData("Hero_2", "adventure-03")]
    [InlineData("Hero_3", "adventure-06")]
    [InlineData("Hero_4", "adventure-06")]
    [InlineData("Hero_5", "adventure-09")]
    [InlineData("Hero_1_1", "adventure-03")]
    [InlineData("Hero_2_1", "adventure-03")]
    [InlineData("Hero_3_1", "adventure-06")]
    [InlineData("Hero_4_1", "adventure-06")]
    [InlineData("Hero_5_1", "adventure-09")]
    public void APlayedRunDrawsEveryKindItSpawnsWithItsOwnView(string hero, string level)
    {
        var input = new VirtualInputBackend();
        using var scene = new GameSceneFixture(launch: new GameLaunch(level, hero, Seed: 7), backend: input);
        // Close enough for the close-range skills and for the monsters' blows, shots and drops.
        var player = new ScriptedPlayer(input.Device, scene.Contexts) { KeepAway = 1.5f, CloseIn = 4f };
        SkillType[] skills = [SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D];
        var next = 0;
        var slowest = TimeSpan.Zero;
        HeroFigure? figure = null;
        Type? controller = null;
        for (var frame = 1; frame <= 60 * 25; frame++)
        {
            player.Think();
            var cost = StepCost.Of(() => scene.Host.Step());
            if (figure is null && WorldManager.Instance.HeroDirector?.GetMainHero() is { } spawned)
                (figure, controller) = (spawned.GetComponentInChildren<HeroFigure>(), spawned.GetComponent<HeroController>()?.GetType());
            if (frame > 60 && cost > slowest) slowest = cost; // the first second warms the JIT
            if (frame % 60 == 0 && WorldManager.Instance.HeroDirector?.GetMainHero() is { IsAlive: true } main)
                main.LaunchSkill(new LaunchSkillData { Entity = main.Entity, SkillType = skills[next++ % skills.Length] });
        }

        var missing = scene.Log.Entries
            .Select(e => e.Message)
            .Where(m => m.StartsWith(Placeholder, StringComparison.Ordinal) && !NotYetBuilt.Any(p => m.AsSpan(Placeholder.Length).StartsWith(p, StringComparison.Ordinal))
                        || m.StartsWith("Not able to instantiate object", StringComparison.Ordinal)
                        || m.StartsWith(NoEffect, StringComparison.Ordinal))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, $"{hero} in {level}:{Environment.NewLine}{string.Join(Environment.NewLine, missing)}");
        // The step's own processor time, generous: a stalled step (a dash's search running away) takes seconds.
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"{hero} in {level}: slowest step {slowest.TotalMilliseconds:F0} ms");

        // A skin is its hero's figure and controller in colours of its own, with a cape the first look lacks.
        Assert.NotNull(figure);
        var first = hero.Length > "Hero_N".Length ? hero[..^2] : hero;
        var firstLook = scene.Host.Loop.Assets.Load<Ferrowind.Engine.Objects.GameObject>("views/" + first)!;
        Assert.Equal(firstLook.GetComponent<HeroController>()!.GetType(), controller);
        var isSkin = first != hero;
        Assert.Equal(isSkin, figure.GameObject.Transform.Find("Cape") is not null);
        if (isSkin)
            Assert.NotEqual(firstLook.GetComponentInChildren<HeroFigure>(true)!.BodyColor, figure.BodyColor);
    }
}
