/*
 * Covers a set of small, unrelated framework pieces: clamped number types, screen placement
 * helpers, frame counters, delayed activation, rotation, log events, the profile editor and
 * lightmap copying. xUnit builds a new instance of the class for each test, so each gets its own
 * WorldFixture, disposed afterwards. Components are spawned into that world, given their fields
 * directly, and then driven either by stepping the host or by calling their methods with chosen
 * times. The private nested types are a tolerant vector comparer and a counting preferences
 * double.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Diagnostics;
using Assert = Xunit.Assert;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.Records;
using EnginePlane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Tests.Game.Framework;

[Collection(EngineCollection.Name)]
public sealed class SmallComponentsTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void FractionsChancesAndNonNegativeNumbers()
    {
        Assert.Equal(65535, Float01.FromFloat(1.5f).Raw);
        Assert.Equal(0, Float01.FromFloat(-0.2f).Raw);
        // 0.5 × 65535 is 32767.5, and the fraction is dropped.
        Assert.Equal(32767, Float01.FromFloat(0.5f).Raw);
        // 40000 + 30000 is 70000, held at the top of the range, 65535; the difference below stops
        // at 0 instead of wrapping.
        Assert.Equal(65535, (Float01.FromRaw(40000) + Float01.FromRaw(30000)).Raw);
        Assert.Equal(0, (Float01.FromRaw(30000) - Float01.FromRaw(40000)).Raw);
        Assert.Equal(50000, (Float01.FromRaw(30000) + Float01.FromRaw(20000)).Raw);
        // The operator is not a plain product: the results fit (1 + a)(1 + b) − 1, capped at 1.
        // For 0.5 and 0.5 that is 1.25, so 1; for 0.1 and 0.1 it is 0.21.
        Assert.Equal(1f, (Chance.FromFloat(0.5f) * Chance.FromFloat(0.5f)).Value, 4);
        Assert.Equal(0.21f, (Chance.FromFloat(0.1f) * Chance.FromFloat(0.1f)).Value, 3);
        Assert.Equal(0f, (float)((UFloat)1f - (UFloat)3f));
        // Unlike float, where NaN differs from itself, two UFloat values made from NaN compare
        // equal.
        Assert.True((UFloat)float.NaN == (UFloat)float.NaN);
    }

    [Fact]
    public void InterfacePlacementMeetsThePlaneOrTheOrigin()
    {
        var up = new EnginePlane(Vector3.UnitY, 0f);
        // The ray drops 2 units to the plane while moving 2 along Z, so it lands at (0, 0, 2).
        // Normalizing the direction brings rounding, hence the tolerance.
        Assert.Equal(new Vector3(0f, 0f, 2f), UITool.IntersectWithCustomPlane(new Ray(new Vector3(0f, 2f, 0f), Vector3.Normalize(new Vector3(0f, -1f, 1f))), up), new Vec3Tolerance());
        Assert.Equal(Vector3.Zero, UITool.IntersectWithCustomPlane(new Ray(new Vector3(0f, 2f, 0f), Vector3.UnitX), up)); // parallel
        Assert.Equal(Vector3.Zero, UITool.IntersectWithCustomPlane(new Ray(new Vector3(0f, 2f, 0f), Vector3.UnitY), up)); // behind

        var first = UITool.UniqueIdGenerator.Gen();
        Assert.Equal(first + 1, UITool.UniqueIdGenerator.Gen());

        var main = new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // From z = −10 the camera has the origin ahead of it and z = −20 behind; the call hides or
        // shows the label to match.
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var target = new GameObject("label");
        Assert.False(UITool.SetUIPosByWorldPos(main, target, new Vector3(0f, 0f, -20f), 0f)); // behind the camera
        Assert.False(target.ActiveSelf);
        Assert.True(UITool.SetUIPosByWorldPos(main, target, Vector3.Zero, 0f));
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void FrameRatesAndTheDelayedObject()
    {
        var fps = WorldFixture.Spawn<ShowFPS>();
        fps.f_LastInterval = 0f;
        // One count every 0.02 s, up to 0.6 s, is 50 frames a second.
        for (var i = 1; i <= 30; i++) fps.Count(i * 0.02f);
        Assert.Equal("FPS:50.00", fps.Text);

        var label = WorldFixture.Spawn<FPSText>();
        // The first tick only supplies the starting time and frame number for the next one.
        label.Tick(10.0, 1000);
        Assert.Equal(60, label.Tick(10.5, 1030));
        // Measured from the previous tick: 29 frames in 0.5 s is 58. Measured from the first tick
        // it would be 59.
        Assert.Equal(58, label.Tick(11.0, 1059));

        var shown = new GameObject("late");
        var delay = WorldFixture.Spawn<ActiveDelay>();
        delay._object = shown;
        delay._activeDelayTime = 0.5f;
        // The first step hides the object. The two runs after it reach 0.45 s and then 0.55 s, on
        // either side of the 0.5 s delay.
        _fixture.Host.Step();
        Assert.False(shown.ActiveSelf);
        _fixture.Host.RunFor(0.45f);
        Assert.False(shown.ActiveSelf);
        _fixture.Host.RunFor(0.1f);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void TheFourTurnsMeetAtTheTargetAndHalfWay()
    {
        var rotation = WorldFixture.Spawn<TestRotation>();
        Transform Point(string name, Vector3 at)
        {
            var t = new GameObject(name).Transform;
            t.Position = at;
            return t;
        }
        rotation._centerTransform = Point("centre", Vector3.Zero);
        // As seen from the centre, the destination lies 90 degrees from the targets on +Z. Its
        // greater distance, 5 against 2, does not matter to the angle checked below.
        rotation._destinationTransform = Point("destination", new Vector3(5f, 0f, 0f));
        rotation._targetTransformA = Point("a", new Vector3(0f, 0f, 2f));
        rotation._targetTransformB = Point("b", new Vector3(0f, 0f, 2f));
        rotation._targetTransformC = Point("c", new Vector3(0f, 0f, 2f));
        rotation._targetTransformD = Point("d", new Vector3(0f, 0f, 2f));
        _fixture.Host.Step();
        rotation.Enabled = false; // stepped by hand from here
        Assert.Equal(22.5f, rotation._rotateSpeed, 3);
        // 20 steps of 0.1 s at 22.5 degrees a second make 45 degrees, half of the 90.
        for (var i = 0; i < 20; i++) rotation.Step(0.1f);
        foreach (var t in new[] { rotation._targetTransformA, rotation._targetTransformB, rotation._targetTransformC, rotation._targetTransformD })
            Assert.Equal(45f, Vectors.Angle(Vector3.UnitZ, t!.Position), 0);
    }

    [Fact]
    public void CoOperativeLogEventsFillTheirTemplates()
    {
        var joined = new PlayerConnectedEvent(1, "Ari", 7);
        Assert.Equal("Player Ari@Entity_7 connected.", joined.ToString());
        // The caller's template replaces the built-in one, and {0} is filled with the player's
        // name.
        Assert.Equal("Ari joined", joined.FormatLocalizedString("{0} joined"));
        Assert.Equal(LogType.Info, joined.LogType);
        Assert.Equal(40, new CreateRoomFailedEvent(new InvalidOperationException("full")).LocalizationId);
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Preferences : Ferrowind.Game.Profile.Preferences.IPlayerPreferences
    {
        public int Cleared;
        /// <summary>
        /// Counts the call and reports success, since the count is above zero once incremented.
        /// </summary>
        public bool ClearAll() => ++Cleared > 0;
    }

    [Fact]
    public void TheProfileEditorAddsEquipmentAndClearsThePreferences()
    {
        var debugger = WorldFixture.Spawn<GameDataDebugger>();
        var equipment = new Ferrowind.Game.Profile.Records.EquipmentData();
        var preferences = new Preferences();
        // The equipment data and the preferences are kept in locals so that the test can read what
        // the debugger did to them.
        debugger.Inject(new(), new(), equipment, new(), preferences);
        debugger._equipmentId = 12;
        debugger._equipmentLevel = 3;
        debugger._equipmentCraftLevel = 1;
        debugger.AddEquipment();
        // Reads the last entry, so the check holds whatever the lists contained before.
        Assert.Equal(12, equipment.EquipmentIdList[^1]);
        Assert.Equal(3, equipment.EquipmentLevelList[^1]);
        debugger.Clear();
        Assert.Equal(1, preferences.Cleared);
    }

    [Fact]
    public void CopyLightmapCopiesBakedAndRealtimePlacementAndResetClearsIt()
    {
        var from = new GameObject("from").AddComponent<ShapeRenderer>();
        var to = new GameObject("to").AddComponent<ShapeRenderer>();
        from.LightmapIndex = 2;
        from.LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0f);
        from.RealtimeLightmapIndex = 1;
        from.RealtimeLightmapScaleOffset = new Vector4(0.25f, 0.25f, 0f, 0.5f);
        var copy = WorldFixture.Spawn<CopyLightmap>();
        copy.CopyFrom = from;
        copy.CopyTo = to;

        copy.CopyBaked();
        // The baked copy leaves the target's realtime index at −1, the value it also has after
        // Reset.
        Assert.Equal((2, new Vector4(0.5f, 0.5f, 0.25f, 0f), -1), (copy.LightmapIndex, copy.LightmapScaleOffset, to.RealtimeLightmapIndex));
        copy.CopyAll();
        Assert.Equal((1, new Vector4(0.25f, 0.25f, 0f, 0.5f)), (to.RealtimeLightmapIndex, to.RealtimeLightmapScaleOffset));

        copy.Reset();
        Assert.Equal((-1, -1, Vector4.Zero, Vector4.Zero), (copy.LightmapIndex, to.RealtimeLightmapIndex, to.LightmapScaleOffset, to.RealtimeLightmapScaleOffset));
    }
}
