/*
 * Places a label over world points through UITool and compares its position with the main camera's
 * own projection of the same points. The label hangs under the scene's Canvas, and a host step
 * runs between placing and reading, so the position is checked after a full frame. A point behind
 * the camera must hide the label without moving it.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.App;

/// <summary>The game scene's interface placement: an element put over a world point shows where that point is on screen.</summary>
[Collection(EngineCollection.Name)]
public sealed class InterfacePlacementTests
{
    [Fact]
    public void AnElementPlacedOverAWorldPointSitsOverItOnTheScreenAndHidesWhileThePointIsOffScreen()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var tool = scene.Resolve<UITool>();
        Assert.NotEqual(Vector3.Zero, UITool.UIPlane.Normal);
        Assert.Same(tool, scene.Resolve<IUITool>());

        var canvas = GameObject.Find("Canvas")!.GetComponent<Canvas>()!;
        var label = new GameObject("Label");
        label.Transform.SetParent(canvas.Transform, false);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(40f, 20f);

        foreach (var world in new[] { new Vector3(2f, 0f, 3f), new Vector3(-4f, 1f, -2f) })
        {
            Assert.True(UITool.SetUIPosByWorldPos(tool.UICamera, label, world, 1f));
            scene.Host.Step();
            // The last argument of the placement, 1, lifts the point along Y, so (2, 0, 3) is
            // expected where (2, 1, 3) projects; one pixel either way is allowed.
            var expected = Camera.Main!.WorldToScreenPoint(world + Vector3.UnitY);
            var shown = label.Transform.Position;
            Assert.InRange(shown.X, expected.X - 1f, expected.X + 1f);
            Assert.InRange(shown.Y, expected.Y - 1f, expected.Y + 1f);
        }

        // Behind the camera: hidden, and left where it was.
        var before = label.Transform.Position;
        Assert.False(UITool.SetUIPosByWorldPos(tool.UICamera, label, Camera.Main!.Transform.Position - Camera.Main.Transform.Forward * 5f, 0f));
        Assert.False(label.ActiveSelf);
        Assert.Equal(before, label.Transform.Position);
    }
}
