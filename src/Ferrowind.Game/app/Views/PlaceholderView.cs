using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.App.Views;

/// <summary>
/// The view of a kind whose owner has authored none yet: a grey box with the kind's name above it, so the object
/// is visible and can be told apart while its real view is missing.
/// </summary>
public static class PlaceholderView
{
    public static readonly Color Grey = new(0.55f, 0.55f, 0.58f);

    public static void Build(GameObject template, string label)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(template.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var shape = body.AddComponent<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Box;
        shape.Size = Vector3.One;
        shape.Color = Grey;

        var name = new GameObject("Label");
        name.Transform.SetParent(template.Transform, false);
        name.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        name.AddComponent<ScreenText>();
        name.AddComponent<WorldLabel>().Text = label;

        template.AddComponent<ObjectView>().Reset();
    }
}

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
        _text.Text = Text;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (screen.Z <= 0f)
        {
            _text.Position = new Vector2(-10000f, -10000f);
            return;
        }
        var size = _text.MeasuredSize;
        _text.Anchor = ScreenAnchor.BottomLeft;
        _text.Position = new Vector2(screen.X - size.X / 2f, screen.Y + size.Y + 4f);
    }
}
