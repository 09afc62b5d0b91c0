/*
 * Builds the scene-object template for an item lying in a level, from nothing but the template's
 * name. Build reads the item type out of that name, asks GlowColour for the colour, and hangs the
 * still glow shapes, the moving token, the pick-up volume and the logic components on the
 * template. Colour and token shape are chosen separately: the colour follows
 * GpeItemStateMachine.GlowOf, the shape follows the tests in Tool. No state is kept between
 * builds.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Items;

/// <summary>
/// The view of every item lying in a level ("Item_" and the item's name): a tall glowing beam and ring in the colour
/// of the item's group over a turning, bobbing token (an active item's a violet diamond, an event item's a golden
/// star, the others a rounded gem), with the pick-up volume the hero's reach touches.
/// </summary>
public static class WorldItemViews
{
    /// <summary>
    /// Build cuts off the "Item_" part of this prefix by itself, so a change here must be matched
    /// there.
    /// </summary>
    public const string PathPrefix = "views/Item_";

    /// <summary>
    /// The base colours are shared by all parts of a view; Build sets the transparency per part
    /// through WithAlpha, such as 0.5 for the ring and 0.18 for the beam.
    /// </summary>
    private static readonly Color Attack = new(0.95f, 0.3f, 0.25f);
    private static readonly Color Property = new(0.3f, 0.9f, 0.4f);
    private static readonly Color Control = new(0.3f, 0.6f, 1f);
    private static readonly Color Auxiliary = new(1f, 0.85f, 0.3f);
    private static readonly Color Active = new(0.75f, 0.35f, 1f);
    private static readonly Color Golden = new(1f, 0.7f, 0.1f);
    /// <summary>
    /// Fallback for a glow that GlowColour does not list.
    /// </summary>
    private static readonly Color Plain = new(0.45f, 0.75f, 1f);

    /// <summary>The colour of the item's glow, as its glow effect is chosen.</summary>
    public static Color GlowColour(ItemType type) => GpeItemStateMachine.GlowOf(type) switch
    {
        EffectType.Item_Glow_Golden => Golden,
        EffectType.Item_Glow_Active => Active,
        EffectType.Item_Glow_Attack => Attack,
        EffectType.Item_Glow_Property => Property,
        EffectType.Item_Glow_Control => Control,
        EffectType.Item_Glow_Auxiliary => Auxiliary,
        _ => Plain,
    };

    [ViewBuilder(PathPrefix, Prefix = true)]
    private static void Build(GameObject template)
    {
        // The 5 is the length of "Item_": "Item_Abc" gives "Abc". A name without the prefix is
        // used whole.
        var name = template.Name.StartsWith("Item_", StringComparison.Ordinal) ? template.Name[5..] : template.Name;
        // The match is case-sensitive, and a name that is no ItemType becomes Invalid instead of
        // failing, so the template still gets a full view.
        var type = Enum.TryParse<ItemType>(name, out var parsed) ? parsed : ItemType.Invalid;
        var colour = GlowColour(type);
        ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.02f, 1.2f), colour.WithAlpha(0.5f));
        ViewParts.Shape(template, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.3f, 2.4f, 0.3f), colour.WithAlpha(0.18f));
        // The token shapes are children at its origin, so its motion carries them together while
        // the ring and beam, children of the template, stay still.
        var token = ViewParts.Child(template, "Token", new Vector3(0f, 0.8f, 0f));
        var motion = token.AddComponent<PickupMotion>();
        motion.Spin = 120f;
        motion.Bob = 0.1f;
        ViewParts.Shape(token, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), colour.WithAlpha(0.3f));
        // The active test comes first, so an item that passed both tests would get the diamond.
        if (Tool.IsActiveItem(type))
        {
            ViewParts.Shape(token, "Diamond", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), colour, new Vector3(45f, 0f, 45f));
        }
        else if (Tool.IsEventItem(type))
        {
            ViewParts.Shape(token, "ArmUp", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.1f, 0.45f, 0.08f), colour);
            ViewParts.Shape(token, "ArmSide", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.45f, 0.1f, 0.08f), colour);
            ViewParts.Shape(token, "ArmX", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.1f, 0.4f, 0.08f), colour, new Vector3(0f, 0f, 45f));
        }
        else
        {
            ViewParts.Shape(token, "Gem", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f, 0.36f, 0.3f), colour);
            ViewParts.Shape(token, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.36f, 0.05f, 0.36f), new Color(1f, 1f, 1f, 0.8f));
        }

        // The volume hangs on the template, not the token, so it does not bob. Its name comes from
        // GpeItemStateMachine, which keeps the two in step.
        var pick = ViewParts.Child(template, GpeItemStateMachine.PickCollision, new Vector3(0f, 0.6f, 0f));
        pick.Tag = "Item";
        pick.Layer = (int)CollisionLayer.Pickable;
        var sphere = pick.AddComponent<SphereCollider>();
        sphere.Radius = 0.8f;
        // A trigger reports overlaps without blocking whoever walks through it.
        sphere.IsTrigger = true;
        template.AddComponent<CollisionCollector>();
        template.AddComponent<GpeItem>()._itemType = type;
        template.AddComponent<LogicObjectView>().Reset();
    }
}
