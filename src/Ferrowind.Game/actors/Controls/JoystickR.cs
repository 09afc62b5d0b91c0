/*
 * Turns pointer events into a stick vector and moves the joystick's images to match. Injection
 * builds the NormalizedMove stream, whose Handle step both moves the images and yields the value;
 * Start then measures the layout and subscribes the tinting. Press, hold and release share the
 * centre in _downPosition, the resting place and the radius, so a press must come before a hold.
 * Build creates the whole hierarchy in code from pictures drawn pixel by pixel.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// The virtual joystick on the screen canvas. A press anchors its base under the finger, a drag moves the knob up to
/// the rim (the base follows a finger that goes past the edge) and tints the four direction highlights; release puts
/// it back. <see cref="NormalizedMove"/> is the stick: a vector of length 0 to 1.
/// </summary>
public class JoystickR : Behaviour
{
    public bool _displayOnlyOnTouch = true;
    /// <summary>
    /// Share of half the root's size that the knob may travel from the centre.
    /// </summary>
    public float _joystickMoveRange = 0.8f;
    public RectTransform? _joystickRoot;
    public RectTransform? _joystick;
    public RectTransform? _base;
    public Image? _up;
    public Image? _down;
    public Image? _left;
    public Image? _right;
    /// <summary>
    /// The stick component at which a highlight starts to change colour (X) and the one at which it
    /// is fully lit (Y).
    /// </summary>
    public Vector2 _imageColorRange = new(0f, 1f);
    public Color _imageColorFrom = new(1f, 1f, 1f, 0.25f);
    public Color _imageColorTo = new(1f, 0.85f, 0.3f, 1f);
    public Camera? _camera;

    private Vector3 _initialPosition;
    /// <summary>
    /// The centre that holds are measured from, in world space; it drifts along when the finger
    /// passes the edge.
    /// </summary>
    private Vector3 _downPosition;
    private float _joystickMoveRadius;
    private IMouseDevice? _device;
    private InputSetting? _setting;
    private bool _started;

    /// <summary>The stick, every value to every subscriber; null until injected.</summary>
    public Observable<Vector2>? NormalizedMove { get; private set; }

    /// <summary>Whether a touch holds the joystick now.</summary>
    public bool IsDragging { get; private set; }

    public float MoveRadius => _joystickMoveRadius;

    /// <summary>
    /// An overlay canvas gets no camera, and ScreenToWorld then takes screen points as world
    /// points.
    /// </summary>
    protected override void Awake() => _camera ??= _joystickRoot?.Canvas is { RenderMode: not CanvasRenderMode.ScreenSpaceOverlay } canvas ? canvas.WorldCamera : null;

    [Inject]
    public void Inject(IMouseDevice device, InputSetting setting)
    {
        _device = device;
        _setting = setting;
        // Idle events before the first touch are dropped. Share lets all subscribers use one run
        // of Handle per event, which matters because Handle moves the images and the centre;
        // running it per subscriber would repeat those effects.
        NormalizedMove = device.MouseEvent
            .SkipWhile(static e => e.Phase == MousePhase.None)
            .Select(this, static (e, joystick) => joystick.Handle(e))
            .Share();
    }

    protected override void Start()
    {
        // Measured before the root is hidden, so the resting place and radius are known from the
        // first press.
        Measure();
        if (_displayOnlyOnTouch)
            _joystickRoot?.GameObject.SetActive(false);
        NormalizedMove?.Subscribe(this, static (move, joystick) => joystick.Tint(move)).AddTo(this);
        _started = true;
    }

    // The root's place and size as laid out now (read again at each press, so a resized screen is followed).
    private void Measure()
    {
        if (_joystickRoot is null)
            return;
        _initialPosition = _joystickRoot.Position;
        var size = _joystickRoot.Size;
        var v = _joystickRoot.Transform.TransformVector(new Vector3(size.X, size.Y, 0f));
        // The larger side counts. A root 220 wide at scale 1 with a range of 0.8 gives 220 * 0.8 *
        // 0.5 = 88.
        _joystickMoveRadius = MathF.Max(v.X, v.Y) * _joystickMoveRange * 0.5f;
    }

    private Vector3 ScreenToWorld(Vector2 screen)
    {
        // The root's resting depth is used, so the joystick stays on its own plane.
        var point = new Vector3(screen.X, screen.Y, _initialPosition.Z);
        return _camera is null ? point : _camera.ScreenToWorldPoint(point);
    }

    /// <summary>
    /// Idle events after a touch run the release again, which is harmless because it only sets the
    /// same resting values.
    /// </summary>
    private Vector2 Handle(MouseEvent e) => e.Phase switch
    {
        MousePhase.Down => OnDown(e.Position),
        MousePhase.Hold => OnHold(e.Position),
        MousePhase.Up or MousePhase.None => OnRelease(),
        _ => throw new ArgumentOutOfRangeException(nameof(e), e.Phase, "Unknown pointer phase."),
    };

    private Vector2 OnDown(Vector2 screen)
    {
        // Must run before the root moves to the finger, or the press point would be stored as the
        // resting place. A second press during a drag is not measured for the same reason.
        if (!IsDragging && _started)
            Measure();
        IsDragging = true;
        var anchor = ScreenToWorld(screen);
        if (_joystickRoot is not null)
            _joystickRoot.Position = anchor;
        if (_joystick is not null)
            _joystick.Position = anchor;
        _downPosition = anchor;
        if (_displayOnlyOnTouch)
            _joystickRoot?.GameObject.SetActive(true);
        return Vector2.Zero;
    }

    private Vector2 OnHold(Vector2 screen)
    {
        var p = ScreenToWorld(screen);
        var delta = p - _downPosition;
        var d = delta.Length();
        // Guards both divisions below: by a distance near zero and by a radius that is zero or not
        // yet measured.
        if (d < 1e-4f || _joystickMoveRadius <= 0f)
            return Vector2.Zero;
        var dir = delta / d;
        var edge = _setting?.DraggableEdgeScale ?? 1f;
        // How far the finger is beyond the allowed edge. With a radius of 88 and an edge of 1, a
        // finger 100 to the right gives 12: the centre moves 12 and the output is (1, 0). A finger
        // at 50 gives 0 and an output of about 0.57.
        var excess = MathF.Max(0f, d - _joystickMoveRadius * edge);
        _downPosition += dir * excess;
        if (_joystickRoot is not null)
            _joystickRoot.Position = _downPosition;
        // The minimum holds the output at length 1 when the edge scale is above 1 and the finger
        // may run past the rim without moving the base.
        var k = MathF.Min(d - excess, _joystickMoveRadius);
        // Set after the root, because in the layout from Build the knob is its child and moves
        // with it.
        if (_joystick is not null)
            _joystick.Position = _downPosition + dir * k;
        var output = dir * (k / _joystickMoveRadius);
        return new Vector2(output.X, output.Y);
    }

    private Vector2 OnRelease()
    {
        IsDragging = false;
        if (_joystickRoot is not null)
            _joystickRoot.Position = _initialPosition;
        // Zero relative to its anchor, so the knob is centred wherever the root stands.
        if (_joystick is not null)
            _joystick.AnchoredPosition = Vector2.Zero;
        if (_displayOnlyOnTouch)
            _joystickRoot?.GameObject.SetActive(false);
        return Vector2.Zero;
    }

    /// <summary>
    /// Each opposite pair gets the same component with reversed sign, so with the default range
    /// only the side pushed towards lights up.
    /// </summary>
    private void Tint(Vector2 move)
    {
        if (_right is not null) _right.Color = TintOf(move.X);
        if (_left is not null) _left.Color = TintOf(-move.X);
        if (_up is not null) _up.Color = TintOf(move.Y);
        if (_down is not null) _down.Color = TintOf(-move.Y);
    }

    private Color TintOf(float s)
    {
        var span = _imageColorRange.Y - _imageColorRange.X;
        // With the range 0 to 1, 0.25 gives 0.25 and -0.5 gives 0. An empty or reversed range
        // would divide badly, so it becomes a plain switch at the upper bound.
        var t = span > 0f ? Mathf.Clamp01((s - _imageColorRange.X) / span) : s >= _imageColorRange.Y ? 1f : 0f;
        return Color.Lerp(_imageColorFrom, _imageColorTo, t);
    }

    /// <summary>
    /// Lays out a joystick in the rectangle: a round base with four direction marks and a knob, none of which takes
    /// the pointer from the world.
    /// </summary>
    public static JoystickR Build(RectTransform place, float baseSize = 220f)
    {
        var joystick = place.GameObject.AddComponent<JoystickR>();
        var root = InterfaceFactory.CreateImage(place.Transform, "Base", new Color(0.08f, 0.1f, 0.14f, 0.55f), Disc);
        root.GameObject.GetRectTransform()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(baseSize, baseSize));
        var rim = InterfaceFactory.CreateImage(root.Transform, "Rim", new Color(0.85f, 0.9f, 1f, 0.35f), Ring);
        rim.GameObject.GetRectTransform()!.Stretch();
        // One upward arrow serves all four marks; the last argument turns it counterclockwise in
        // degrees, so 90 points left.
        joystick._up = Mark(root, "Up", new Vector2(0.5f, 0.86f), 0f);
        joystick._down = Mark(root, "Down", new Vector2(0.5f, 0.14f), 180f);
        joystick._left = Mark(root, "Left", new Vector2(0.14f, 0.5f), 90f);
        joystick._right = Mark(root, "Right", new Vector2(0.86f, 0.5f), -90f);
        var knob = InterfaceFactory.CreateImage(root.Transform, "Knob", new Color(0.95f, 0.97f, 1f, 0.9f), Disc);
        knob.GameObject.GetRectTransform()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(baseSize * 0.42f, baseSize * 0.42f));
        // Has to follow the creation of all the images, since only those already under the root
        // are found.
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
        joystick._joystickRoot = root.GameObject.GetRectTransform()!;
        joystick._joystick = knob.GameObject.GetRectTransform()!;
        joystick._base = root.GameObject.GetRectTransform()!;
        return joystick;
    }

    private static Image Mark(Image root, string name, Vector2 anchor, float turn)
    {
        var mark = InterfaceFactory.CreateImage(root.Transform, name, Color.White, Arrow);
        mark.GameObject.GetRectTransform()!.Place(anchor, Vector2.Zero, new Vector2(44f, 30f));
        mark.Transform.LocalRotation = Quaternions.Euler(0f, 0f, turn);
        return mark;
    }

    /// <summary>
    /// Static, so the pictures are drawn once, on first use, and shared by every joystick.
    /// </summary>
    private static Ferrowind.Engine.Assets.Sprite? _disc, _ring, _arrow;

    private static Ferrowind.Engine.Assets.Sprite Disc => _disc ??= Shape("joystick-disc", static (x, y) => x * x + y * y <= 1f);

    /// <summary>
    /// The test is on the squared radius, so 0.86 puts the inner edge at about 0.93 of the outer.
    /// </summary>
    private static Ferrowind.Engine.Assets.Sprite Ring => _ring ??= Shape("joystick-ring", static (x, y) => x * x + y * y is <= 1f and >= 0.86f);

    /// <summary>
    /// A triangle narrowing upwards: half-width 0.96 at its foot, y = -0.6, and 0.06 at the cut
    /// tip, y = 0.9.
    /// </summary>
    private static Ferrowind.Engine.Assets.Sprite Arrow => _arrow ??= Shape("joystick-arrow", static (x, y) => y >= -0.6f && MathF.Abs(x) <= (1f - y) * 0.6f && y <= 0.9f);

    // A white picture made in code: pixels inside the shape (coordinates −1..1) are opaque.
    private static Ferrowind.Engine.Assets.Sprite Shape(string name, Func<float, float, bool> inside)
    {
        const int size = 64;
        var texture = Ferrowind.Engine.Assets.Texture2D.Solid(name, size, size, new Color(1f, 1f, 1f, 0f));
        // Pixel centres are tested, so the 64 columns run evenly from about -0.984 to 0.984 and
        // the shape stays symmetric.
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if (inside((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f))
                    texture.SetPixel(x, y, Color.White);
        return Ferrowind.Engine.Assets.Sprite.FromTexture(texture, name);
    }
}
