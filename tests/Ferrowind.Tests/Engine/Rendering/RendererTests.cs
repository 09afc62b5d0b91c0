/*
 * Covers renderers from material to screen: shading, registration in the static RenderRegistry,
 * bounds, camera visibility and the search for named mount points. The Shape helper makes a game
 * object with a ShapeRenderer, which enters the registry by being enabled on an active object.
 * Because the registry outlives a test, it is cleared before and after each one, and the headless
 * host is disposed before the last clearing. Tests that destroy an object step the host before
 * they look at the result.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

[Collection(EngineCollection.Name)]
public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RendererTests() => RenderRegistry.Clear();

    public void Dispose()
    {
        _host.Dispose();
        RenderRegistry.Clear();
    }

    /// <summary>
    /// Without a shared material the renderer keeps whatever it has by default; the material is
    /// assigned just when the caller passes one.
    /// </summary>
    private static ShapeRenderer Shape(string name, Vector3 position, Material? shared = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<ShapeRenderer>();
        if (shared is not null) renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void FlashingOneViewLeavesViewsSharingItsMaterialAlone()
    {
        var shared = new Material("Monster");
        var first = Shape("first", Vector3.Zero, shared);
        var second = Shape("second", Vector3.Zero, shared);
        // Both views get the same colour, so a later difference in ShadedColor can come from their
        // materials alone.
        first.Color = second.Color = Color.Red;

        // Going through Material gives the first view a material of its own, which its
        // SharedMaterial then returns. Writing to SharedMaterial instead would change the second
        // view too.
        first.Material.SetFloat(MaterialProperties.Flash, 1f);

        Assert.Equal(1f, first.SharedMaterial.GetFloat(MaterialProperties.Flash));
        Assert.Equal(0f, shared.GetFloat(MaterialProperties.Flash));
        Assert.Same(shared, second.SharedMaterial);
        Assert.NotEqual(first.ShadedColor, second.ShadedColor);
    }

    [Fact]
    public void ShadedColourFollowsEveryMaterialChange()
    {
        var view = Shape("view", Vector3.Zero);
        view.Color = new Color(0.2f, 0.2f, 0.2f);
        var before = view.ShadedColor;

        // ShadedColor is read before and after each change, so a result kept from an earlier read
        // would show up here. Dissolve 0.75 leaves alpha 1 - 0.75 = 0.25, and putting it back to 0
        // restores full alpha for the last check.
        view.Material.SetFloat(MaterialProperties.Dissolve, 0.75f);
        var dissolving = view.ShadedColor;
        view.Material.SetFloat(MaterialProperties.Dissolve, 0f);
        view.Color = Color.Red;

        Assert.Equal(1f, before.A);
        Assert.Equal(0.25f, dissolving.A, 4);
        Assert.Equal(Color.Red, view.ShadedColor);
    }

    [Fact]
    public void DisabledOrInactiveRenderersAreNotDrawn()
    {
        var view = Shape("view", Vector3.Zero);
        Assert.Contains(view, RenderRegistry.Renderers);

        view.Enabled = false;
        Assert.DoesNotContain(view, RenderRegistry.Renderers);

        view.Enabled = true;
        view.GameObject.SetActive(false);
        Assert.DoesNotContain(view, RenderRegistry.Renderers);
        Assert.False(view.IsShown);

        view.GameObject.SetActive(true);
        Assert.Contains(view, RenderRegistry.Renderers);

        // The view is shown again at this point, so its absence after the step is due to the
        // destruction and not to the earlier deactivation.
        GameObject.Destroy(view.GameObject);
        _host.Step();
        Assert.DoesNotContain(view, RenderRegistry.Renderers);
    }

    [Fact]
    public void TheRegistryHoldsExactlyTheShownRenderersThroughManyTogglesAndAClear()
    {
        var views = Enumerable.Range(0, 40).Select(i => Shape("view " + i, Vector3.Zero)).ToArray();
        // The fixed seed repeats the same toggles in each run, so a failure can be reproduced.
        var random = new Random(5);
        for (int step = 0; step < 600; step++)
        {
            var view = views[random.Next(views.Length)];
            // About one toggle in three hits the object and the rest hit the component. A view can
            // therefore be off in both ways at once, and turning one back on must not register it
            // yet.
            if (random.Next(3) == 0) view.GameObject.SetActive(!view.GameObject.ActiveSelf);
            else view.Enabled = !view.Enabled;
            if (step == 300)
            {
                // A cleared registry forgets everything; what is shown again afterwards comes back once.
                RenderRegistry.Clear();
                foreach (var v in views.Where(v => v.IsShown))
                {
                    // A view that is already shown has to go off and on again to re-enter the
                    // emptied registry. Step 300 is also a multiple of 50, so the check below runs
                    // straight after this.
                    v.Enabled = false;
                    v.Enabled = true;
                }
            }
            if (step % 50 == 0 || step == 599)
            {
                var registered = RenderRegistry.Renderers.Where(r => views.Contains(r)).ToList();
                // The sets compared next would hide a renderer registered twice, so duplicates are
                // ruled out by count first.
                Assert.Equal(registered.Count, registered.Distinct().Count());
                Assert.Equal(views.Where(v => v.IsShown).Cast<Renderer>().ToHashSet(), registered.ToHashSet());
            }
        }
    }

    [Fact]
    public void BoundsFollowShapeSizeAndTransform()
    {
        var view = Shape("capsule", new Vector3(3f, 1f, 0f));
        view.Shape = PrimitiveShape.Capsule;
        view.Size = new Vector3(1f, 2f, 9f);
        view.Transform.LocalScale = new Vector3(2f, 1f, 2f);

        var box = view.Bounds;

        Assert.Equal(new Vector3(3f, 1f, 0f), box.Center);
        // Half of size times scale gives 1 * 2 / 2 = 1 across and 2 * 1 / 2 = 1 in height. The
        // capsule is round, so its depth follows the width and the 9 in Size.Z has no effect.
        Assert.Equal(new Vector3(1f, 1f, 1f), box.Extents);
    }

    [Fact]
    public void VisibilityFromTheCameraUsesTheRendererBounds()
    {
        var eye = new GameObject("eye") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        var ahead = Shape("ahead", new Vector3(0f, 0f, 10f));
        var behind = Shape("behind", new Vector3(0f, 0f, -10f));
        // The centre lies behind the camera, but with a size of 1 the box reaches from z = -0.7 to
        // z = 0.3. Testing the centre alone would wrongly hide it.
        var edge = Shape("edge", new Vector3(0f, 0f, -0.2f));
        edge.Size = new Vector3(1f);

        Assert.Same(camera, Camera.Main);
        Assert.True(ahead.IsVisibleFrom(camera));
        Assert.False(behind.IsVisibleFrom(camera));
        Assert.True(edge.IsVisibleFrom(camera), "a box reaching past the near plane is partly visible");
    }

    [Fact]
    public void MountPointsAreFoundByNameAtAnyDepth()
    {
        var root = new GameObject("Monster");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var head = new GameObject("Head");
        head.Transform.SetParent(body.Transform, false);

        Assert.Same(head.Transform, MountPoints.Find(root.Transform, "Head"));
        Assert.Null(MountPoints.Find(root.Transform, "Tail"));
        // FindOrRoot falls back to the root where Find gives null, so callers can attach something
        // even when the name is missing.
        Assert.Same(root.Transform, MountPoints.FindOrRoot(root.Transform, "Tail"));
    }
}
