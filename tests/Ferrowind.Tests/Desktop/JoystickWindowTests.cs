/*
 * Plays scripted mouse and key input through the mobile controls and checks that an actor walks
 * accordingly. A virtual device replaces the window's input; the joystick and the character input
 * read it, and the resulting UpdateMoveDir messages drive StickWalker, with MessagePump running
 * the message centre each frame. The test compares positions taken between the stages of the
 * script, then reads two screenshots to confirm that the joystick and the actor appear where those
 * positions imply. Frames are paced, because the distance walked depends on elapsed time.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The mobile controls in a real window: a scripted player drags the joystick and then holds a key, and an actor
/// that walks along the stick direction moves; the screenshots show the joystick and the moved actor.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class JoystickWindowTests
{
    /// <summary>Walks along each <c>UpdateMoveDir</c> with the character direction move; a zero direction stops it.</summary>
    private sealed class StickWalker : ActorEntity
    {
        private readonly MoveController _move = new();
        /// <summary>
        /// One instance is refilled for every direction message and handed to the controller again.
        /// </summary>
        private readonly MoveData _data = new();

        /// <summary>
        /// The controller is set up and given its strategy before the handler is registered, so the
        /// first message already finds it ready to begin a move.
        /// </summary>
        protected internal override void Awake()
        {
            ActorType = ActorType.Hero;
            OnPostAwake();
            SetMoveController(_move);
            _move.Init(Transform, GetComponent<Rigidbody>(), null, null);
            _move.ChangeMoveStrategy(MoveStrategyType.CharacterDirectionMove);
            MessageCenter.Instance.Register(LogicMessageType.UpdateMoveDir, msg =>
            {
                var dir = msg.DataAs<TriggerDirMoveData>()!.MoveDir;
                // A zero direction must leave before the normalising below, which would turn it
                // into NaN.
                if (dir == Vector3.Zero)
                {
                    _move.End();
                    return;
                }
                // The target is one unit ahead whatever the tilt, while the next argument scales
                // with it: a direction of length 0.5 gives 0.04 instead of 0.08.
                MoveDataFactory.CreateHeroMoveData(_data, Transform.Position + Vector3.Normalize(dir), 0.08f * dir.Length(), 720f);
                _move.Begin(_data);
            }, this);
        }

        /// <summary>
        /// Moves after the Update pass, so a direction handled there takes effect in the same
        /// frame.
        /// </summary>
        protected internal override void LateUpdate() => _move.Update();
    }

    /// <summary>
    /// Stands in the scene to run the message centre once per frame; the walker hears of directions
    /// only through it.
    /// </summary>
    private sealed class MessagePump : Behaviour
    {
        protected internal override void Update() => MessageCenter.Instance.FrameUpdate();
    }

    [SkippableFact]
    public void ADragOfTheJoystickAndAHeldKeyMoveTheActorAndTheScreenshotsShowIt()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var pointer = new VirtualInputDevice();
        // Paced at 60 frames a second, so a count of frames is a stretch of time the actor can move in.
        var backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 60 }) { InputOverride = pointer };
        using var host = new RealtimeHost(backend) { TargetFrameRate = 60 };
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-joystick-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var setting = new InputSetting();
        using var device = new EngineMouseTouchDevice(setting);

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().BackgroundColor = new EngineColor(0.12f, 0.13f, 0.18f);
        eye.Transform.Rotation = Quaternions.Euler(50f, 0f, 0f);
        // Backs the camera 14 units away from the origin along its own view, to about (0, 10.7,
        // -9). The actor's starting point therefore lies at the middle of the picture, which the
        // red-pixel checks rely on.
        eye.Transform.Position = -Vector3.Transform(Vector3.UnitZ, eye.Transform.Rotation) * 14f;
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);
        var floor = new GameObject("Floor").AddComponent<ShapeRenderer>();
        floor.Size = new Vector3(16f, 0.2f, 12f);
        // Half the 0.2 thickness below zero, so the floor's top is at y = 0, where the capsule's
        // foot also rests.
        floor.Center = new Vector3(0f, -0.1f, 0f);
        floor.Color = new EngineColor(0.3f, 0.5f, 0.3f);

        var actorObject = new GameObject("Walker");
        // Kept inactive until every component is attached, since the walker's Awake looks up the
        // Rigidbody.
        actorObject.SetActive(false);
        actorObject.AddComponent<Rigidbody>();
        var body = actorObject.AddComponent<ShapeRenderer>();
        body.Shape = PrimitiveShape.Capsule;
        body.Size = new Vector3(0.8f, 1.6f, 0.8f);
        body.Center = new Vector3(0f, 0.8f, 0f);
        body.Color = new EngineColor(0.9f, 0.15f, 0.15f);
        var walker = actorObject.AddComponent<StickWalker>();
        actorObject.AddComponent<MessagePump>();
        actorObject.SetActive(true);

        InterfaceFactory.CreateEventSystem();
        var canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));
        var place = InterfaceFactory.CreateRect(canvas.Transform, "Joystick");
        // Covers 40 to 360 canvas units on both axes from the lower left. The 960 by 540 window
        // shows the canvas at 0.75, so that is 30 to 270 pixels, and the press at (220, 160) lands
        // inside.
        place.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(320f, 320f), Vector2.Zero);
        var joystick = JoystickR.Build(place);
        joystick.Inject(device, setting);
        var managers = new GameObject("Managers");
        var manager = managers.AddComponent<InputManager>();
        var input = managers.AddComponent<CharacterInput>();
        input._joystick = joystick;
        input._setting = setting;
        manager._input = input;
        // Comes last, once the joystick, setting and input are wired together.
        manager.ChangeInputStrategy(InputMode.Mobile);

        try
        {
            host.Run(5);
            var start = walker.Transform.Position;

            // Press in the lower left and drag up and to the right, then hold there.
            pointer.MoveMouse(new Vector2(220f, 160f));
            pointer.Press(KeyCode.Mouse0);
            // Lets the press be seen at its own spot before the pointer starts to move.
            host.Run(host.FramesRun + 2);
            // Ten steps of 6 pixels end at (280, 220), one frame each, so the drag arrives as
            // movement and not as a single jump.
            for (var i = 1; i <= 10; i++)
            {
                pointer.MoveMouse(new Vector2(220f + i * 6f, 160f + i * 6f));
                host.Run(host.FramesRun + 1);
            }
            // Held still for 40 frames, about two thirds of a second: the actor must keep walking
            // without further pointer movement.
            host.Run(host.FramesRun + 40);
            var dragged = walker.Transform.Position;
            var drag = Path.Combine(folder, "joystick-drag.png");
            backend.RequestScreenshot(drag);
            host.Run(host.FramesRun + 1);
            Assert.True(joystick.IsDragging);

            pointer.Release(KeyCode.Mouse0);
            // Five frames let the release reach the walker; over the ten after them the position
            // must not change at all.
            host.Run(host.FramesRun + 5);
            var released = walker.Transform.Position;
            host.Run(host.FramesRun + 10);
            Assert.Equal(released, walker.Transform.Position);

            pointer.Press(KeyCode.A);
            host.Run(host.FramesRun + 40);
            pointer.Release(KeyCode.A);
            var keys = Path.Combine(folder, "joystick-keys.png");
            // Requested after the key is released, so this picture shows the controls idle and the
            // actor where the key left it.
            backend.RequestScreenshot(keys);
            host.Run(host.FramesRun + 2);
            var walked = walker.Transform.Position;

            var moved = dragged - start;
            // The camera looks along +Z, so up and right on the stick means growth in both Z and
            // X.
            Assert.True(moved.X > 0.5f && moved.Z > 0.5f, $"the drag moved the actor by {moved}");
            // The key must move the actor to the left only, with Z kept within a thousandth.
            Assert.True(walked.X < released.X - 0.25f && MathF.Abs(walked.Z - released.Z) < 1e-3f, $"the key moved it from {released} to {walked}");
            // Copied before the pixel checks, so the pictures can still be looked at if one of
            // those fails; the temporary folder is deleted either way.
            CopyForInspection(drag, keys);

            // The joystick shows in the lower left while dragged (light knob and rim pixels), and not after.
            var (dragPixels, width, height) = Read(drag);
            var (keyPixels, _, _) = Read(keys);
            // Counts near-white pixels in the lower-left 360 by 360 canvas units, which hold the
            // whole joystick. At 960 by 540 that is a square of 270 pixels starting at row 270, as
            // rows count from the top.
            int Light(EngineColor[] pixels) => Region(pixels, width, height, 0, height - 360 * height / 720, 360 * width / 1280, 360 * height / 720).Count(c => c.R > 0.75f && c.G > 0.75f && c.B > 0.75f);
            Assert.True(Light(dragPixels) > 200, $"only {Light(dragPixels)} light joystick pixels while dragging");
            // A quarter is allowed instead of none, so a few stray light pixels do not fail the
            // test.
            Assert.True(Light(keyPixels) < Light(dragPixels) / 4, "the joystick still shows after the release");

            // The actor's red moved right and up the screen during the drag, then left with the key.
            var redDrag = RedCentre(dragPixels, width);
            var redKeys = RedCentre(keyPixels, width);
            // The middle column is 480, so the actor's centre must lie beyond 490.
            Assert.True(redDrag.X > width / 2f + 10f, $"red at {redDrag} after the drag");
            Assert.True(redKeys.X < redDrag.X - 10f, $"red at {redKeys} after the key, {redDrag} before");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Overwrites the pictures of an earlier run, so the folder holds the latest ones.
    /// </summary>
    private static void CopyForInspection(params string[] files)
    {
        var target = WindowPicture.Folder("joystick");
        foreach (var file in files)
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>
    /// Averages the positions of the red pixels, with y growing downwards. An index splits into
    /// column and row by the width: at 960, index 1925 is (5, 2).
    /// </summary>
    private static Vector2 RedCentre(EngineColor[] pixels, int width)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            // Red may drop to half of the body's 0.9 through shading and still count, while the
            // green floor, with red at 0.3, stays out.
            if (c.R > 0.45f && c.G < 0.25f && c.B < 0.25f)
            {
                sum += new Vector2(i % width, i / width);
                count++;
            }
        }
        // Fails with a clear message when the actor is not seen, and keeps the division below from
        // meeting a zero count.
        Assert.True(count > 50, $"only {count} red pixels of the actor");
        return sum / count;
    }

    /// <summary>
    /// Yields the pixels of a rectangle row by row, clipped to the picture, so a rectangle that
    /// reaches past an edge gives fewer pixels instead of an index error.
    /// </summary>
    private static IEnumerable<EngineColor> Region(EngineColor[] pixels, int width, int height, int x, int y, int w, int h)
    {
        for (var row = Math.Max(0, y); row < Math.Min(height, y + h); row++)
            for (var col = Math.Max(0, x); col < Math.Min(width, x + w); col++)
                yield return pixels[row * width + col];
    }

    /// <summary>
    /// Loads a saved picture into a row-major array, top row first, the layout that Region and
    /// RedCentre index by. Channels go from 0..255 to 0..1, so 255 becomes 1.
    /// </summary>
    private static (EngineColor[] Pixels, int Width, int Height) Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var pixels = new EngineColor[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = new EngineColor(c.R / 255f, c.G / 255f, c.B / 255f);
                }
            return (pixels, image.Width, image.Height);
        }
        finally
        {
            // Frees the native image even if reading a pixel throws; the returned array is a
            // managed copy and outlives it.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
