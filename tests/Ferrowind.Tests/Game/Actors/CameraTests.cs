/*
 * Checks the in-game camera and its manager in a headless engine, with no window. The constructor
 * builds heroes, manager and camera in one host, and each test then drives them either by messages
 * or by direct calls, followed by host steps. Expected positions are the first hero's position
 * plus a fixed offset, so they can be worked out by hand. Messages travel through the shared
 * MessageCenter instance, which is why the handler counts are checked when the manager is
 * destroyed.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// MessageCenter.Instance is shared.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private static readonly Vector3 Offset = new(0f, 12f, -10f);
    /// <summary>
    /// A step of 0.025 s divides the 0.2 s shake below into eight ticks, so its amplitudes fall on
    /// known times.
    /// </summary>
    private readonly HeadlessHost _host = new(frameTime: 0.025f);
    private readonly CameraManager _manager;
    private readonly InGameCameraController _controller;
    private readonly HeroDirector _heroes;

    public CameraTests()
    {
        _heroes = new GameObject("Directors").AddComponent<HeroDirector>();
        _manager = new GameObject("Managers").AddComponent<CameraManager>();
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        _controller = cameraObject.AddComponent<InGameCameraController>();
        _controller._mobileDesiredOffset = Offset;
        // Both slots hold the same controller, so either camera type in the map leads to it.
        _manager.SetCameraMap(_controller, _controller);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private Hero Hero(string name, Vector3 at)
    {
        var hero = new GameObject(name).AddComponent<Hero>();
        hero.Transform.Position = at;
        _heroes.Register(hero);
        return hero;
    }

    private Vector3 CameraPosition => _controller.Transform.Position;

    /// <summary>
    /// Runs the message queue by hand, so a test can assert on the result at once without advancing
    /// the camera by a frame.
    /// </summary>
    private void Deliver(LogicMessageType type, object? data = null)
    {
        MessageCenter.Instance.PostMessage(type, data);
        MessageCenter.Instance.FrameUpdate();
    }

    [Fact]
    public void TheCameraFollowsTheFirstHerosHeightAndDepthButNotItsSideways()
    {
        var first = Hero("First", new Vector3(2f, 0f, 3f));
        Hero("Second", new Vector3(-5f, 0f, -5f));
        Deliver(LogicMessageType.HeroCreate, new HeroCreateData());
        // No step has run since the message, so this is the reset placement alone: (2, 0, 3) + (0,
        // 12, -10) = (2, 12, -7).
        Assert.Equal(new Vector3(2f, 0f, 3f) + Offset, CameraPosition);
        Assert.True(Quaternions.Angle(Quaternions.Euler(_controller.Rotation), _controller.Transform.Rotation) < 0.01f);

        // The follow keeps the x the camera had when it began (before the reset that placed it), whatever the hero does.
        _host.Step();
        Assert.Equal(0f, CameraPosition.X);
        first.Transform.Position += new Vector3(4f, 0f, 0f);
        _host.Step();
        // The hero is now at x 6, yet only its z of 3 counts: 3 - 10 = -7.
        Assert.Equal(new Vector3(0f, 12f, -7f), CameraPosition);
        first.Transform.Position += new Vector3(0f, 0f, 5f);
        _host.Step();
        Assert.Equal(new Vector3(0f, 12f, -2f), CameraPosition);

        // A reset takes the full offset, x included; the next follow puts x back where the follow began.
        _manager.ResetCamera();
        Assert.Equal(6f + Offset.X, CameraPosition.X);
        _host.Step();
        Assert.Equal(0f, CameraPosition.X);
    }

    [Fact]
    public void AShakeIsAtFullAmplitudeForThreeQuartersOfItsTimeHalfAtSevenEighthsThenBackAtItsOrigin()
    {
        // The cast ties the test to the effector order: the shake must stay at index 1.
        var shake = (CameraShakeEffector)_controller.Effectors![1];
        var config = _controller._shakeConfigGroup[(int)CameraShakeType.Medium];
        // The config is changed before the message, so the shake starts with these numbers.
        config.Duration = 0.2f;
        config.Magnitude = 0.4f;
        // The camera moves only while it has a target; it follows a still one here.
        _controller.SetLookAtTransform(new GameObject("Target").Transform);
        _controller.ResetCamera();
        Deliver(LogicMessageType.ShakeCamera, new ShakeCameraData { ShakeType = CameraShakeType.Medium });
        var origin = shake.Origin;
        Assert.Equal(Offset, origin);

        var amplitudes = new List<float>();
        // The limit of ten ends the loop even if the shake never finishes; the assertion on
        // IsFinish then fails.
        for (var i = 0; i < 10 && !shake.IsFinish(); i++)
        {
            _host.Step();
            amplitudes.Add(shake.Amplitude);
            var off = CameraPosition - origin;
            Assert.True(MathF.Abs(off.X) <= shake.Amplitude + 1e-5f && MathF.Abs(off.Y) <= shake.Amplitude + 1e-5f && MathF.Abs(off.Z) <= shake.Amplitude + 1e-5f);
        }
        // Ticks at 0.025 … 0.15 s, then 0.175 s.
        Assert.All(amplitudes.Take(6), a => Assert.Equal(0.4f, a, 4));
        // The amplitude falls from 0.4 at 0.15 s to nothing at 0.2 s, so halfway, at 0.175 s, it
        // is 0.2.
        Assert.Equal(0.2f, amplitudes[6], 3);
        Assert.True(shake.IsFinish());
        Assert.Equal(origin, CameraPosition);
        // Eight ticks make 0.2 s; a ninth is allowed because summed floats may land just short of
        // it.
        Assert.InRange(amplitudes.Count, 8, 9);
    }

    [Fact]
    public void SwitchingToATypeBeyondTheMapHidesTheCurrentControllerAndKeepsIt()
    {
        // With a single entry in the map, HeroFollowCamera has no controller to switch to.
        _manager.SetCameraMap(_controller);
        _manager.SwitchCamera(CameraType.HeroFollowCamera);
        Assert.False(_controller.GameObject.ActiveSelf);
        Assert.Same(_controller, _manager.CurrentController);
    }

    [Fact]
    public void TheManagersHandlersGoWithIt()
    {
        // The count of one shows that there was a handler to remove, so the zero below means
        // something.
        Assert.Equal(1, MessageCenter.Instance.HandlerCount(LogicMessageType.ShakeCamera));
        EngineObject.Destroy(_manager.GameObject);
        _host.Step();
        Assert.Equal(0, MessageCenter.Instance.HandlerCount(LogicMessageType.ShakeCamera));
        Assert.Equal(0, MessageCenter.Instance.HandlerCount(LogicMessageType.HeroCreate));
    }
}
