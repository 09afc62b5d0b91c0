/*
 * Builds a boss figure out of primitive shapes for the asset layer, which finds Build through its
 * ViewBuilder mark. Build picks the Looks row that belongs to the template's name, lays a ring on
 * the ground, then assembles the body and the parts of the row's outline under a gently moving
 * child object. All measures are multiples of the row's size, so one number scales the whole
 * figure. Shape passes each part on to ViewParts.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses;

/// <summary>
/// Stand-in views of the bosses the levels place: one table row per boss (outline, colours, size), drawn as a
/// towering figure over a warning ring, breathing where it stands, so a boss wave reads as a boss. They carry no
/// behaviour; the bosses' own views come with their fights.
/// </summary>
public static class BossViews
{
    private enum Outline
    {
        /// <summary>A headless giant: its face on its chest, an axe and a shield.</summary>
        Giant,
        /// <summary>A monkey king: a long tail, a staff across the back and a crown band.</summary>
        Monkey,
        /// <summary>A crow lord: a hooded body and a wide pair of wings.</summary>
        Crow,
    }

    /// <summary>
    /// Body colours the main shapes, Accent the ring and the outline's showpieces such as cape,
    /// shield or wings, and Size is the base unit for the lengths and offsets in Build.
    /// </summary>
    private sealed record Look(string Path, Outline Outline, Color Body, Color Accent, Color Eye, float Size);

    /// <summary>
    /// A new boss needs a row here and a ViewBuilder mark with the same path on Build: the mark
    /// gets the template registered, the row tells Build what to draw.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("views/Boss_02_HouWang", Outline.Monkey, new Color(0.78f, 0.55f, 0.2f), new Color(0.85f, 0.15f, 0.12f), new Color(1f, 0.95f, 0.5f), 1.9f),
    ];

    [ViewBuilder("views/Boss_02_HouWang")]
    private static void Build(GameObject template)
    {
        // The template is expected to be named after the last part of its path, so
        // "Boss_02_HouWang" finds "views/Boss_02_HouWang". The slash keeps a mere ending such as
        // "HouWang" from matching. Without a row the result is null and the next line throws.
        var look = Array.Find(Looks, l => l.Path.EndsWith("/" + template.Name, StringComparison.Ordinal))!;
        var s = look.Size;
        // Attached to the template and not to the model, so the ring stays still while the figure
        // moves; at size 1.9 it is 3.04 across.
        Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(s * 1.6f, 0.02f, s * 1.6f), look.Accent.WithAlpha(0.45f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        var breathe = model.AddComponent<PickupMotion>();
        // No turning, so the boss keeps facing forward; only the bob remains, scaled with the
        // figure to 0.095 at size 1.9.
        breathe.Spin = 0f;
        breathe.Bob = 0.05f * s;
        breathe.BobSpeed = 0.6f;

        // The giant's body is taller because no head is set on top of it. For the monkey at size
        // 1.9 the height is 1.805.
        var height = s * (look.Outline == Outline.Giant ? 1.1f : 0.95f);
        // Positions are centres, so half the height puts the feet at the model's origin. Positive
        // Z is the front, where the faces go, and negative Z the back.
        Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, height * 0.5f, 0f), new Vector3(s * 0.6f, height, s * 0.55f), look.Body);
        // The arms mirror each other: the X offset and the tilt both change sign.
        Shape(model, "ArmL", PrimitiveShape.Capsule, new Vector3(-s * 0.4f, height * 0.55f, 0f), new Vector3(s * 0.2f, height * 0.6f, s * 0.2f), look.Body, new Vector3(0f, 0f, -15f));
        Shape(model, "ArmR", PrimitiveShape.Capsule, new Vector3(s * 0.4f, height * 0.55f, 0f), new Vector3(s * 0.2f, height * 0.6f, s * 0.2f), look.Body, new Vector3(0f, 0f, 15f));
        switch (look.Outline)
        {
            case Outline.Giant:
                // The eyes and mouth sit on the chest; an axe in one hand, a round shield in the other.
                Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.12f, height * 0.68f, s * 0.27f), new Vector3(s * 0.1f), look.Eye);
                Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.12f, height * 0.68f, s * 0.27f), new Vector3(s * 0.1f), look.Eye);
                Shape(model, "Mouth", PrimitiveShape.Box, new Vector3(0f, height * 0.45f, s * 0.28f), new Vector3(s * 0.26f, s * 0.06f, s * 0.04f), new Color(0.15f, 0.05f, 0.05f));
                Shape(model, "Haft", PrimitiveShape.Box, new Vector3(s * 0.55f, height * 0.55f, s * 0.2f), new Vector3(s * 0.06f, height * 0.9f, s * 0.06f), new Color(0.35f, 0.22f, 0.12f));
                Shape(model, "Axe", PrimitiveShape.Box, new Vector3(s * 0.55f, height * 0.95f, s * 0.32f), new Vector3(s * 0.05f, s * 0.35f, s * 0.3f), look.Accent);
                // A cylinder's flat ends point up and down, so a quarter turn about X makes the
                // shield face forward.
                Shape(model, "Shield", PrimitiveShape.Cylinder, new Vector3(-s * 0.55f, height * 0.5f, s * 0.12f), new Vector3(s * 0.5f, s * 0.06f, s * 0.5f), look.Accent, new Vector3(90f, 0f, 0f));
                break;
            case Outline.Monkey:
                Shape(model, "Head", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.15f, 0f), new Vector3(s * 0.38f), look.Body);
                // Depths are layered so that each part shows: in units of s the head's front is at
                // 0.19, the face's at 0.20 and the eyes' at 0.22. Moving one back hides it inside
                // the next.
                Shape(model, "Face", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.12f, s * 0.12f), new Vector3(s * 0.26f, s * 0.22f, s * 0.16f), new Color(0.95f, 0.78f, 0.6f));
                Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.06f, height + s * 0.17f, s * 0.19f), new Vector3(s * 0.06f), look.Eye);
                Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.06f, height + s * 0.17f, s * 0.19f), new Vector3(s * 0.06f), look.Eye);
                Shape(model, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, height + s * 0.3f, 0f), new Vector3(s * 0.4f, s * 0.05f, s * 0.4f), new Color(1f, 0.8f, 0.2f));
                Shape(model, "Cape", PrimitiveShape.Box, new Vector3(0f, height * 0.55f, -s * 0.3f), new Vector3(s * 0.6f, height * 0.8f, s * 0.04f), look.Accent);
                // Set behind the cape, whose back is at -0.32 s while the staff's front is at
                // -0.33 s, so the two do not cut through each other.
                Shape(model, "Staff", PrimitiveShape.Box, new Vector3(0f, height * 0.7f, -s * 0.36f), new Vector3(s * 1.6f, s * 0.06f, s * 0.06f), new Color(0.9f, 0.25f, 0.15f), new Vector3(0f, 0f, 30f));
                Shape(model, "Tail", PrimitiveShape.Capsule, new Vector3(0f, height * 0.2f, -s * 0.45f), new Vector3(s * 0.1f, s * 0.7f, s * 0.1f), look.Body, new Vector3(-50f, 0f, 0f));
                break;
            // Draws the crow, and would also catch an outline added to the enum without a case of
            // its own.
            default:
                Shape(model, "Hood", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.1f, 0f), new Vector3(s * 0.42f), look.Body);
                // The roll of 45 degrees about Z sets the square beak on its edge, giving it a
                // ridge on top.
                Shape(model, "Beak", PrimitiveShape.Box, new Vector3(0f, height + s * 0.05f, s * 0.25f), new Vector3(s * 0.1f, s * 0.1f, s * 0.25f), new Color(0.9f, 0.75f, 0.3f), new Vector3(0f, 0f, 45f));
                Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.09f, height + s * 0.15f, s * 0.17f), new Vector3(s * 0.07f), look.Eye);
                Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.09f, height + s * 0.15f, s * 0.17f), new Vector3(s * 0.07f), look.Eye);
                Shape(model, "WingL", PrimitiveShape.Box, new Vector3(-s * 0.75f, height * 0.75f, -s * 0.1f), new Vector3(s * 1.0f, s * 0.5f, s * 0.05f), look.Accent, new Vector3(0f, 20f, 20f));
                // Mirrors the left wing: the X offset and both angles are negated, so a change to
                // one wing needs the same change in the other.
                Shape(model, "WingR", PrimitiveShape.Box, new Vector3(s * 0.75f, height * 0.75f, -s * 0.1f), new Vector3(s * 1.0f, s * 0.5f, s * 0.05f), look.Accent, new Vector3(0f, -20f, -20f));
                Shape(model, "Orb", PrimitiveShape.Sphere, new Vector3(s * 0.45f, height * 0.3f, s * 0.25f), new Vector3(s * 0.22f), look.Accent.WithAlpha(0.8f));
                break;
        }
        // Added last, when the ring and all parts of the model are already in place;
        // PlaceholderView ends in the same way.
        template.AddComponent<ObjectView>().Reset();
    }

    private static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color colour, Vector3? euler = null) =>
        ViewParts.Shape(parent, name, shape, position, size, colour, euler);
}
