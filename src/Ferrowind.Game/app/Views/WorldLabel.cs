/*
 * Projects the object's world position to the screen after each frame's updates and places a
 * ScreenText there, adding one if the object has none.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.App.Views;

/// <summary>Keeps a screen label centred over its object's place as the camera moves; hidden behind the camera.</summary>
public sealed class WorldLabel : Behaviour
{
    public string Text = "";
    public float FontSize = 16f;

    private ScreenText? _text;

    protected override void Awake()
    {
        _text = GetComponent<ScreenText>() ?? GameObject.AddComponent<ScreenText>();
        _text.Text = Text;
        _text.FontSize = FontSize;
        _text.Color = new Color(0.95f, 0.95f, 0.95f);
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (_text is null || Camera.Main is not { } camera)
            return;
        // Copied each time so a changed Text shows, and before MeasuredSize is read so the
        // centring fits it.
        _text.Text = Text;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        // Moved far off screen rather than disabled; the next LateUpdate can bring it back.
        if (screen.Z <= 0f)
        {
            _text.Position = new Vector2(-10000f, -10000f);
            return;
        }
        var size = _text.MeasuredSize;
        _text.Anchor = ScreenAnchor.BottomLeft;
        // An 80 by 20 label at (400, 300) is placed at (360, 324).
        _text.Position = new Vector2(screen.X - size.X / 2f, screen.Y + size.Y + 4f);
    }
}
