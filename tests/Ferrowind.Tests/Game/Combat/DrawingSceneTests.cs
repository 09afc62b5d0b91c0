/*
 * Checks the shared DrawManager inside a full monster scene, where drawings become Painter
 * components below the parent named in their DrawInfo. The test draws an aiming line itself, then
 * lets a monster add and drop its own range rings as ShowRanges changes between steps.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>Drawings in the game scene: visible from the start, made from the world's line, coloured by purpose; range rings on their flag.</summary>
[Collection(EngineCollection.Name)]
public sealed class DrawingSceneTests
{
    [Fact]
    public void AnAimingLineShowsInItsPurposesColourAndRangeRingsFollowTheirFlag()
    {
        using var scene = new MonsterScene();
        var draw = Singleton<DrawManager>.Instance;
        Assert.True(draw.IsShown);
        Assert.Equal(7, draw.DefaultColorTable.Count);

        var shooter = new Ferrowind.Engine.Objects.GameObject("shooter");
        // The default colour stands for the purpose's entry in DefaultColorTable, as the check on
        // StartColor shows.
        var id = draw.DrawLine(Vector3.Zero, new Vector3(0f, 0f, 4f), default, new DrawInfo { Identifier = DrawIdentifier.FireLine, ParentObject = shooter });
        var painter = shooter.GetComponentInChildren<Painter>()!;
        Assert.Equal(id, painter.UniqueId);
        var line = painter.GetComponent<LineRenderer>()!;
        Assert.True(painter.Enabled && line.Enabled);
        Assert.Equal(draw.DefaultColorTable[(int)DrawIdentifier.FireLine], line.StartColor);
        Assert.Equal(2, line.PositionCount);

        var monster = scene.Monster(new Vector3(4f, 0f, 0f), a => a.AIParam.SearchRange = 7f);
        scene.Host.Step(2);
        // This count already includes the shooter's line, so the checks below compare against it
        // instead of a fixed total.
        var before = draw.PainterCount;
        draw.ShowRanges = true;
        scene.Host.Step(2);
        var rings = monster.GetComponentsInChildren<Painter>();
        Assert.Equal(4, rings.Length);
        var search = rings.Single(p => p.GameObject.Name.EndsWith("_SearchRange", StringComparison.Ordinal));
        // Vertexes are relative to the monster: it stands at x = 4, yet each lies 7 from the
        // origin.
        Assert.All(search.Vertexes, v => Assert.Equal(7f, new Vector2(v.X, v.Z).Length(), 0.05f));
        Assert.Equal(before + 4, draw.PainterCount);

        draw.ShowRanges = false;
        scene.Host.Step(2);
        Assert.Equal(before, draw.PainterCount);
        Assert.Empty(monster.GetComponentsInChildren<Painter>());
    }
}
