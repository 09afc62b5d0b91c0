using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Items;

/// <summary>
/// The views of what monsters leave on the ground: orbs as small glowing gems that bob and spin (experience a
/// green-blue crystal, gold a yellow coin, hit points a red heart, meat a brown drumstick), the skill point as a
/// violet star, and equipment as its piece over a ring in its category's colour.
/// </summary>
public static class ItemViews
{
    private static readonly Color ExpColour = new(0.25f, 0.95f, 0.8f);
    private static readonly Color GoldColour = new(1f, 0.8f, 0.15f);
    private static readonly Color HpColour = new(0.95f, 0.16f, 0.22f);
    private static readonly Color MeatColour = new(0.62f, 0.34f, 0.18f);

    [ViewBuilder("views/Orb_Exp")]
    private static void BuildExp(GameObject template)
    {
        var gem = Gem(template, ObjectType.Orb_Exp, ExpColour, 0.38f);
        // A crystal: two squat pyramids' worth of turned boxes.
        Shape(gem, "Crystal", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), ExpColour, new Vector3(45f, 0f, 35f));
        Shape(gem, "Facet", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.13f, 0.26f, 0.13f), Light(ExpColour), new Vector3(0f, 45f, 0f));
    }

    [ViewBuilder("views/Orb_Gold")]
    private static void BuildGold(GameObject template)
    {
        // Gold drops by the thousand: the coin, its stamp and its glow are one shape, drawn by the gem itself.
        var gem = Gem(template, ObjectType.Orb_Gold, GoldColour, glow: 0f, spin: 260f);
        var coin = gem.AddComponent<ShapeRenderer>();
        coin.Shape = PrimitiveShape.Coin;
        coin.Size = new Vector3(0.24f);
        coin.Color = GoldColour;
    }

    [ViewBuilder("views/Orb_Hp")]
    private static void BuildHp(GameObject template)
    {
        var gem = Gem(template, ObjectType.Orb_Hp, HpColour, 0.42f, spin: 90f);
        // A heart: two lobes over a point.
        Shape(gem, "LobeL", PrimitiveShape.Sphere, new Vector3(-0.065f, 0.05f, 0f), new Vector3(0.16f, 0.16f, 0.12f), HpColour);
        Shape(gem, "LobeR", PrimitiveShape.Sphere, new Vector3(0.065f, 0.05f, 0f), new Vector3(0.16f, 0.16f, 0.12f), HpColour);
        Shape(gem, "Point", PrimitiveShape.Box, new Vector3(0f, -0.03f, 0f), new Vector3(0.15f, 0.15f, 0.1f), HpColour, new Vector3(0f, 0f, 45f));
        Shape(gem, "Shine", PrimitiveShape.Sphere, new Vector3(-0.07f, 0.08f, 0.05f), new Vector3(0.05f, 0.05f, 0.05f), Light(HpColour));
    }

    [ViewBuilder("views/Orb_Meat")]
    private static void BuildMeat(GameObject template)
    {
        var gem = Gem(template, ObjectType.Orb_Meat, MeatColour, 0.4f, spin: 70f);
        Shape(gem, "Meat", PrimitiveShape.Capsule, new Vector3(0f, 0f, 0.03f), new Vector3(0.2f, 0.28f, 0.2f), MeatColour, new Vector3(70f, 0f, 0f));
        Shape(gem, "Bone", PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.15f), new Vector3(0.05f, 0.16f, 0.05f), new Color(0.96f, 0.93f, 0.85f), new Vector3(70f, 0f, 0f));
        Shape(gem, "Knob", PrimitiveShape.Sphere, new Vector3(0f, -0.03f, -0.22f), new Vector3(0.08f, 0.08f, 0.08f), new Color(0.96f, 0.93f, 0.85f));
    }

    // A gem's root: the orb's behaviour at the root (it moves the root), the look under a child that bobs and
    // spins, drawn as a soft glow round it of a diameter (none at 0: a coin brings its own) on the child itself: orbs
    // are made by the hundred, one object fewer each.
    private static GameObject Gem(GameObject template, ObjectType kind, Color colour, float glow, float spin = 150f)
    {
        var gem = ViewParts.Child(template, "Gem", new Vector3(0f, 0.55f, 0f));
        var motion = gem.AddComponent<PickupMotion>();
        motion.Spin = spin;
        motion.Bob = 0.08f;
        if (glow > 0f)
        {
            var halo = gem.AddComponent<ShapeRenderer>();
            halo.Shape = PrimitiveShape.Sphere;
            halo.Size = new Vector3(glow, glow, glow);
            halo.Color = Light(colour).WithAlpha(0.3f);
        }
        template.AddComponent<Orb>()._orbType = kind switch
        {
            ObjectType.Orb_Gold => OrbType.Gold,
            ObjectType.Orb_Hp => OrbType.Hp,
            ObjectType.Orb_Meat => OrbType.Meat,
            _ => OrbType.Exp,
        };
        template.AddComponent<LogicObjectView>().Reset();
        // Orbs are dropped by the hundred: a collected one's view is reset for the next of its kind.
        template.RecycleCopies = true;
        return gem;
    }

    [ViewBuilder("views/Item_SkillPoint")]
    private static void BuildSkillPoint(GameObject template)
    {
        var colour = new Color(0.65f, 0.45f, 1f);
        Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.9f, 0.02f, 0.9f), colour.WithAlpha(0.4f));
        var star = ViewParts.Child(template, "Star", new Vector3(0f, 0.8f, 0f));
        star.AddComponent<PickupMotion>().Spin = 90f;
        Shape(star, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Light(colour).WithAlpha(0.3f));
        Shape(star, "ArmUp", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 0.55f, 0.08f), colour);
        Shape(star, "ArmSide", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.55f, 0.12f, 0.08f), colour);
        Shape(star, "Core", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.1f), Light(colour), new Vector3(0f, 0f, 45f));
        var card = template.AddComponent<SkillCard>();
#pragma warning disable CS0612 // the skill point is an item kind of its own, held by its count
        card._skillItemInfo.SkillItemType = ItemType.SkillPoint;
#pragma warning restore CS0612
        card._timer = 15f;
        card._flyRange = 2.5f;
        template.AddComponent<LogicObjectView>().Reset();
    }

    private enum Piece
    {
        Weapon,
        Armor,
        Belt,
        Pants,
        Ring,
    }

    // One row per equipment category: the path the equipment table gives its pickups, the piece drawn and its colour.
    private static readonly (string Path, Piece Piece, Color Colour)[] Equipment =
    [
        ("views/equipment/weapon", Piece.Weapon, new Color(0.85f, 0.88f, 0.95f)),
        ("views/equipment/armor", Piece.Armor, new Color(0.45f, 0.6f, 0.9f)),
        ("views/equipment/belt", Piece.Belt, new Color(0.72f, 0.45f, 0.22f)),
        ("views/equipment/pants", Piece.Pants, new Color(0.35f, 0.75f, 0.45f)),
        ("views/equipment/ring", Piece.Ring, new Color(1f, 0.78f, 0.2f)),
    ];

    [ViewBuilder("views/equipment/weapon")]
    [ViewBuilder("views/equipment/armor")]
    [ViewBuilder("views/equipment/belt")]
    [ViewBuilder("views/equipment/pants")]
    [ViewBuilder("views/equipment/ring")]
    private static void BuildEquipment(GameObject template)
    {
        var (_, piece, colour) = Array.Find(Equipment, e => e.Path.EndsWith("/" + template.Name, StringComparison.Ordinal));
        Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.02f, 1.1f), colour.WithAlpha(0.45f));
        Shape(template, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 1.8f, 0.35f), Light(colour).WithAlpha(0.15f));
        var holder = ViewParts.Child(template, "Piece", new Vector3(0f, 0.75f, 0f));
        holder.AddComponent<PickupMotion>().Spin = 80f;
        switch (piece)
        {
            case Piece.Weapon:
                Shape(holder, "Blade", PrimitiveShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.09f, 0.6f, 0.03f), colour);
                Shape(holder, "Guard", PrimitiveShape.Box, new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.06f, 0.06f), new Color(0.8f, 0.6f, 0.2f));
                Shape(holder, "Grip", PrimitiveShape.Box, new Vector3(0f, -0.32f, 0f), new Vector3(0.06f, 0.18f, 0.06f), new Color(0.4f, 0.25f, 0.15f));
                break;
            case Piece.Armor:
                Shape(holder, "Chest", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.42f, 0.4f, 0.16f), colour);
                Shape(holder, "Shoulders", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.58f, 0.1f, 0.18f), Light(colour));
                break;
            case Piece.Belt:
                Shape(holder, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.1f, 0.5f), colour);
                Shape(holder, "Buckle", PrimitiveShape.Box, new Vector3(0f, 0f, 0.25f), new Vector3(0.14f, 0.12f, 0.04f), new Color(1f, 0.85f, 0.3f));
                break;
            case Piece.Pants:
                Shape(holder, "Waist", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(0.38f, 0.1f, 0.14f), Light(colour));
                Shape(holder, "LegL", PrimitiveShape.Box, new Vector3(-0.1f, -0.06f, 0f), new Vector3(0.15f, 0.36f, 0.13f), colour);
                Shape(holder, "LegR", PrimitiveShape.Box, new Vector3(0.1f, -0.06f, 0f), new Vector3(0.15f, 0.36f, 0.13f), colour);
                break;
            default:
                Shape(holder, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.32f, 0.06f, 0.32f), colour, new Vector3(90f, 0f, 0f));
                Shape(holder, "Stone", PrimitiveShape.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.12f, 0.12f, 0.12f), new Color(0.3f, 0.85f, 1f));
                break;
        }
        // It flies to its hero like an orb and hands the piece over on arrival.
        template.AddComponent<EquipmentOrb>();
        template.AddComponent<LogicObjectView>().Reset();
    }

    private static Color Light(Color c) => new(c.R + (1f - c.R) * 0.55f, c.G + (1f - c.G) * 0.55f, c.B + (1f - c.B) * 0.55f, c.A);

    private static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color colour, Vector3? euler = null) =>
        ViewParts.Shape(parent, name, shape, position, size, colour, euler);
}
