/*
 * Checks that the monster bar, drawn by one element, gives the same quads as a canvas with three
 * images. Both are built under the same holder and drawn one after the other, and the world part
 * of the interface draw list is copied after each step and compared quad by quad.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta;
using Ferrowind.Tests.Engine.Interface;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>A monster's bar is one element drawing its back, trail and value: it must look as the three images it replaces.</summary>
[Collection(EngineCollection.Name)]
public sealed class MonsterBarDrawingTests : InterfaceFixture
{
    /// <summary>
    /// A main camera is set up before each case, looking down at the scene from behind, so that
    /// world interface is seen in perspective.
    /// </summary>
    public MonsterBarDrawingTests()
    {
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 8f, -10f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 2f));
    }

    /// <summary>
    /// Covers a partly filled bar, a full one, an empty value with and without a trail, and a value
    /// of 1.3, which must be drawn as the filled image draws it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(1.3f, 1f)]
    public void TheBarDrawsTheQuadsOfABackAndTwoFilledImages(float value, float trail)
    {
        // Placed off centre and turned, so that an error in position or rotation moves the
        // corners.
        var holder = new GameObject("Monster");
        holder.Transform.Position = new Vector3(1.5f, 1.2f, 3f);
        holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);

        // What the bar used to be: a world canvas holding a stretched back and two filled, inset images.
        var canvas = InterfaceFactory.CreateWorldCanvas("Images", new Vector2(110f, 13f), 0.01f, holder.Transform);
        var back = InterfaceFactory.CreateImage(canvas.Transform, "Back", new Color(0.05f, 0.05f, 0.06f, 0.85f));
        back.RectTransform.Stretch();
        var trailImage = SliderBarR.Fill(canvas.Transform, "Trail", new Color(1f, 0.88f, 0.55f));
        var valueImage = SliderBarR.Fill(canvas.Transform, "Value", new Color(0.9f, 0.16f, 0.14f));
        (trailImage.FillAmount, valueImage.FillAmount) = (trail, value);
        Host.Step();
        var expected = WorldItems();
        // Hidden before the bar is built, so that the second list holds the bar's quads alone.
        canvas.GameObject.SetActive(false);

        var bar = SliderBarR.BuildTemplate(holder.Transform);
        (bar._graphic!.Trail, bar._graphic.Value) = (trail, value);
        Host.Step();
        var drawn = WorldItems();

        Assert.Equal(expected.Length, drawn.Length);
        // Quads are compared by position, so the order of drawing must match as well: back, trail,
        // value.
        for (var i = 0; i < drawn.Length; i++)
        {
            var (e, d) = (expected[i], drawn[i]);
            foreach (var (a, b) in new[] { (e.A, d.A), (e.B, d.B), (e.C, d.C), (e.D, d.D) })
                Assert.True(Vector2.Distance(a, b) < 0.01f, $"quad {i}: corner {b}, expected {a}");
            Assert.True(Vector4.Distance(Rgba(e.Color), Rgba(d.Color)) < 1e-5f, $"quad {i}: colour {d.Color}, expected {e.Color}");
        }
        Assert.True(bar._graphic.WasDrawn);
    }

    private static Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// World items stand first in the draw list, up to WorldCount. They are copied, because the
    /// next step draws into the runtime's list again and the first result is still needed.
    /// </summary>
    private static InterfaceDrawItem[] WorldItems()
    {
        var list = InterfaceRuntime.Current.DrawList;
        return list.Items[..list.WorldCount].ToArray();
    }
}
