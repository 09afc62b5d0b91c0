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
