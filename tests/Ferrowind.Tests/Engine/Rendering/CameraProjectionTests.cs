/*
 * Checks the camera's mapping between world, viewport and screen, its picking rays and its frustum
 * culling, with pure maths and no host. Two helpers build a perspective and an orthographic camera
 * that otherwise share their settings, so one test body can cover both. Viewport x and y run from
 * 0 to 1 and z is the depth along the view direction in world units. Round trips are compared
 * through AssertNear, as the matrix work leaves small float errors.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Tests.Engine.Rendering;

public class CameraProjectionTests
{
    private static CameraProjection Perspective(Vector3 position, Quaternion rotation) =>
        new(position, rotation, orthographic: false, fieldOfView: 60f, orthographicSize: 5f,
            nearClipPlane: 0.3f, farClipPlane: 100f, pixelWidth: 1600, pixelHeight: 900);

    private static CameraProjection Orthographic(Vector3 position, Quaternion rotation) =>
        new(position, rotation, orthographic: true, fieldOfView: 60f, orthographicSize: 5f,
            nearClipPlane: 0.3f, farClipPlane: 100f, pixelWidth: 1600, pixelHeight: 900);

    [Fact]
    public void PointStraightAheadIsInTheMiddleOfTheViewAtItsDistance()
    {
        var camera = Perspective(new Vector3(1f, 2f, -10f), Quaternion.Identity);

        var v = camera.WorldToViewportPoint(new Vector3(1f, 2f, 5f));

        // The depth is 5 - (-10) = 15, measured from the camera and not from the near plane.
        AssertNear(new Vector3(0.5f, 0.5f, 15f), v);
    }

    [Fact]
    public void RightAndUpInTheWorldAreRightAndUpOnScreenLookingAlongZ()
    {
        var camera = Perspective(Vector3.Zero, Quaternion.Identity);

        var right = camera.WorldToViewportPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToViewportPoint(new Vector3(0f, 1f, 10f));

        Assert.True(right.X > 0.5f, "a point at +x should show right of centre (column 0 on the left)");
        Assert.True(up.Y > 0.5f, "a point at +y should show above centre");
    }

    [Fact]
    public void TopEdgeOfTheViewIsHalfTheFieldOfViewAboveForward()
    {
        var camera = Perspective(Vector3.Zero, Quaternion.Identity);
        // Half of the 60 degree field of view is 30 degrees, or pi / 6, so at depth 10 the top
        // edge lies about 5.77 above the axis.
        var topAtTen = new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f);

        AssertNear(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(topAtTen));
    }

    public static TheoryData<bool, float, float, float> RoundTrips => new()
    {
        { false, 0.5f, 0.5f, 5f },
        { false, 0f, 0f, 1f },
        { false, 1f, 0.25f, 40f },
        { true, 0.5f, 0.5f, 5f },
        { true, 0.1f, 0.9f, 12f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ViewportToWorldAndBackGivesTheSamePoint(bool orthographic, float x, float y, float depth)
    {
        var rotation = Quaternions.Euler(35f, 20f, 0f);
        var position = new Vector3(3f, 8f, -6f);
        var camera = orthographic ? Orthographic(position, rotation) : Perspective(position, rotation);
        var viewport = new Vector3(x, y, depth);

        var world = camera.ViewportToWorldPoint(viewport);

        AssertNear(viewport, camera.WorldToViewportPoint(world));
        // The same point again by way of pixels, so the screen and viewport scalings must agree
        // with each other.
        AssertNear(viewport, camera.ScreenToViewportPoint(camera.WorldToScreenPoint(world)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenRayPassesThroughThePointSeenAtThatPixel(bool orthographic)
    {
        var rotation = Quaternions.Euler(50f, -30f, 0f);
        var position = new Vector3(0f, 10f, -8f);
        var camera = orthographic ? Orthographic(position, rotation) : Perspective(position, rotation);
        var target = new Vector3(2f, 0f, 3f);
        var pixel = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(pixel);
        var toTarget = target - ray.Origin;
        // The distance along the ray to the point nearest the target; if the ray truly passes
        // through the target, that point is the target.
        var along = Vector3.Dot(toTarget, ray.Direction);

        Assert.True(along > 0f);
        AssertNear(target, ray.GetPoint(along));
        // The ray starts on the near plane, 0.3 ahead of the camera. It is measured along Forward
        // because an origin away from the centre is farther than 0.3 in a straight line.
        Assert.InRange(Vector3.Dot(ray.Origin - position, camera.Forward), 0.29f, 0.31f);
    }

    [Fact]
    public void GroundPickFromScreenCentreHitsWhereTheCameraLooks()
    {
        var camera = Perspective(new Vector3(0f, 10f, -10f), Quaternions.LookRotation(new Vector3(0f, -10f, 10f)));

        // Half of 1600 by 900, the pixel on the view axis, which points from (0, 10, -10) at the
        // world origin.
        var ray = camera.ScreenPointToRay(new Vector3(800f, 450f, 0f));
        Assert.True(Plane.Horizontal(0f).Raycast(ray, out var enter));

        AssertNear(Vector3.Zero, ray.GetPoint(enter));
    }

    /// <summary>
    /// The edge case puts the box centre at depth 10 times the aspect ratio times tan 30, about
    /// 10.26, so half of it is outside and it must still count as visible. The last box surrounds
    /// the camera, with its centre in front of no near plane, and must be kept too.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "in front", new Vector3(0f, 0f, 10f), new Vector3(1f), true },
        { "behind the camera", new Vector3(0f, 0f, -10f), new Vector3(1f), false },
        { "beyond the far plane", new Vector3(0f, 0f, 150f), new Vector3(1f), false },
        { "far off to the left", new Vector3(-40f, 0f, 10f), new Vector3(1f), false },
        { "straddling the right edge", new Vector3(10f * 1.7777f * 0.57735f, 0f, 10f), new Vector3(1f), true },
        { "large box around the camera", Vector3.Zero, new Vector3(50f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void FrustumTestKeepsBoxesTouchingTheView(string because, Vector3 centre, Vector3 size, bool visible)
    {
        var camera = Perspective(Vector3.Zero, Quaternion.Identity);
        Span<Plane> planes = stackalloc Plane[GeometryUtility.FrustumPlaneCount];
        // The planes come from the combined world-to-clip matrix, so position, rotation and lens
        // are all taken into account.
        GeometryUtility.CalculateFrustumPlanes(camera.WorldToClipMatrix, planes);

        Assert.True(visible == GeometryUtility.TestPlanesAABB(planes, new Bounds(centre, size)), because);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // The tolerance grows with the length of the expected vector but never falls below the
        // base value: at length 40 a distance of 0.04 passes, near zero 0.001.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
