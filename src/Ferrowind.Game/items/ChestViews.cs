/*
 * Builds the view template of each chest kind from primitive shapes and wires up the components
 * that make it work. Build serves four view paths and picks colours, crown and offer kind by the
 * template's name. Its child names are a contract: ChestLook finds "Body" and "Lid" by name, and
 * ChestStateMachine switches the pick volume off by its name. The clip names and lengths set here
 * are likewise what the state machine plays and waits for.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Items;

/// <summary>
/// The four chests: a banded box with a hinged lid on a rune ring, coloured and crowned by kind (the angel's white
/// and gold with wings, the demon's black and red with horns, the boss wheel's with a turning wheel, the coin
/// wheel's gold with a coin), and the "Chest" pick volume the hero's reach touches. The chest rises out of the ground
/// while it is born, its lid swings open while "Open" plays (<see cref="ChestLook"/>).
/// </summary>
public static class ChestViews
{
    /// <summary>
    /// Both lengths set the animator clips and also time ChestLook's motion, so changing one keeps
    /// the two in step; the lid is fully back after 0.48 of the 0.8 seconds.
    /// </summary>
    public const float BornSeconds = 0.6f;
    public const float OpenSeconds = 0.8f;

    private readonly record struct Look(ChestType Type, Color Body, Color Band, Color Rune);

    /// <summary>
    /// Keys must equal the last part of the view paths on Build, because the lookup by template
    /// name throws for a name that is missing.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["Chest_Angel"] = new(ChestType.Angel, new Color(0.93f, 0.92f, 0.86f), new Color(1f, 0.8f, 0.25f), new Color(0.7f, 0.9f, 1f)),
        ["Chest_Demon"] = new(ChestType.Demon, new Color(0.22f, 0.08f, 0.1f), new Color(0.85f, 0.12f, 0.1f), new Color(0.9f, 0.2f, 0.15f)),
        ["Chest_LuckyWheel"] = new(ChestType.Lucky, new Color(0.3f, 0.2f, 0.55f), new Color(0.95f, 0.75f, 0.2f), new Color(0.7f, 0.45f, 1f)),
        ["Chest_LuckyGold"] = new(ChestType.LuckyGold, new Color(0.95f, 0.72f, 0.15f), new Color(0.6f, 0.35f, 0.1f), new Color(1f, 0.9f, 0.4f)),
    };

    [ViewBuilder("views/Chest_Angel")]
    [ViewBuilder("views/Chest_Demon")]
    [ViewBuilder("views/Chest_LuckyWheel")]
    [ViewBuilder("views/Chest_LuckyGold")]
    private static void Build(GameObject template)
    {
        var look = Looks[template.Name];
        // The ring hangs on the template rather than on the body, so it stays at ground level
        // while the chest rises through it.
        ViewParts.Shape(template, "Rune", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.9f, 0.02f, 1.9f), look.Rune.WithAlpha(0.45f));
        var body = ViewParts.Child(template, "Body", Vector3.Zero);
        ViewParts.Shape(body, "Box", PrimitiveShape.Box, new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.8f), look.Body);
        // The bands are 0.82 deep against the box's 0.8, so they stand 0.01 proud at front and
        // back instead of sharing its faces.
        ViewParts.Shape(body, "BandL", PrimitiveShape.Box, new Vector3(-0.4f, 0.36f, 0f), new Vector3(0.1f, 0.72f, 0.82f), look.Band);
        ViewParts.Shape(body, "BandR", PrimitiveShape.Box, new Vector3(0.4f, 0.36f, 0f), new Vector3(0.1f, 0.72f, 0.82f), look.Band);
        // The lid turns about its back edge: its pivot sits there, the shapes in front of it.
        var lid = ViewParts.Child(body, "Lid", new Vector3(0f, 0.7f, 0.4f));
        ViewParts.Shape(lid, "Top", PrimitiveShape.Box, new Vector3(0f, 0.12f, -0.4f), new Vector3(1.22f, 0.24f, 0.82f), Lighter(look.Body));
        ViewParts.Shape(lid, "Lock", PrimitiveShape.Box, new Vector3(0f, 0f, -0.83f), new Vector3(0.18f, 0.22f, 0.06f), look.Band);
        // As a child of the lid the crown swings back with it; its height of 0.24 is the top of
        // the lid shape, 0.12 plus half of 0.24.
        var crown = ViewParts.Child(lid, "Crown", new Vector3(0f, 0.24f, -0.4f));
        switch (look.Type)
        {
            case ChestType.Angel:
                ViewParts.Shape(crown, "WingL", PrimitiveShape.Box, new Vector3(-0.5f, 0.25f, 0f), new Vector3(0.5f, 0.3f, 0.06f), new Color(1f, 1f, 1f), new Vector3(0f, 0f, 25f));
                ViewParts.Shape(crown, "WingR", PrimitiveShape.Box, new Vector3(0.5f, 0.25f, 0f), new Vector3(0.5f, 0.3f, 0.06f), new Color(1f, 1f, 1f), new Vector3(0f, 0f, -25f));
                ViewParts.Shape(crown, "Halo", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.04f, 0.4f), look.Band);
                break;
            case ChestType.Demon:
                ViewParts.Shape(crown, "HornL", PrimitiveShape.Box, new Vector3(-0.4f, 0.2f, 0f), new Vector3(0.1f, 0.45f, 0.1f), new Color(0.95f, 0.9f, 0.8f), new Vector3(0f, 0f, 30f));
                ViewParts.Shape(crown, "HornR", PrimitiveShape.Box, new Vector3(0.4f, 0.2f, 0f), new Vector3(0.1f, 0.45f, 0.1f), new Color(0.95f, 0.9f, 0.8f), new Vector3(0f, 0f, -30f));
                ViewParts.Shape(crown, "Eye", PrimitiveShape.Sphere, new Vector3(0f, 0.08f, -0.3f), new Vector3(0.2f, 0.2f, 0.1f), look.Rune);
                break;
            case ChestType.Lucky:
                var wheel = ViewParts.Child(crown, "Wheel", new Vector3(0f, 0.4f, 0f));
                wheel.AddComponent<PickupMotion>().Bob = 0f;
                // Turned 90 degrees about X so that the disc stands upright, with the spokes set
                // slightly forward of its centre to show on the face.
                ViewParts.Shape(wheel, "Disc", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.06f, 0.7f), look.Band, new Vector3(90f, 0f, 0f));
                ViewParts.Shape(wheel, "SpokeA", PrimitiveShape.Box, new Vector3(0f, 0f, -0.04f), new Vector3(0.68f, 0.06f, 0.02f), look.Rune);
                ViewParts.Shape(wheel, "SpokeB", PrimitiveShape.Box, new Vector3(0f, 0f, -0.04f), new Vector3(0.06f, 0.68f, 0.02f), look.Rune);
                break;
            // Of the kinds in Looks, LuckyGold is the one that reaches this branch; a new kind
            // without its own case would also get the coin.
            default:
                var coin = ViewParts.Child(crown, "Coin", new Vector3(0f, 0.4f, 0f));
                coin.AddComponent<PickupMotion>().Spin = 200f;
                ViewParts.Shape(coin, "Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.06f, 0.45f), new Color(1f, 0.85f, 0.2f), new Vector3(90f, 0f, 0f));
                ViewParts.Shape(coin, "Mark", PrimitiveShape.Box, new Vector3(0f, 0f, -0.04f), new Vector3(0.14f, 0.14f, 0.03f), look.Band, new Vector3(0f, 0f, 45f));
                break;
        }

        // Attached to the template, so the hero can touch it at full height even while the body is
        // still below ground, which fits Chest.PickUp accepting a chest that is being born.
        var pick = ViewParts.Child(template, GpeItemStateMachine.PickCollision, new Vector3(0f, 0.5f, 0f));
        pick.Tag = "Chest";
        pick.Layer = (int)CollisionLayer.Pickable;
        var sphere = pick.AddComponent<SphereCollider>();
        sphere.Radius = 1.2f;
        sphere.IsTrigger = true;
        // The state machine requests these clips by name and leaves Born and Opened when their
        // normalised time reaches 1.
        template.AddComponent<Animator>().Controller = AnimatorControllerAsset.Create(EnemyAnimator.Build(template.Name,
            [new("Born", BornSeconds), new("Idle", 1f, true), new("Open", OpenSeconds)]), "views/" + template.Name);
        // The opening sound plays through this source, and Chest.Start fetches the collector below
        // to set up its collision.
        template.AddComponent<AudioSource>();
        template.AddComponent<CollisionCollector>();
        var chest = template.AddComponent<Chest>();
        chest._chestType = look.Type;
        // The animator has to be on the template already, or this would store null and the state
        // machine would time its clips at the fixed fallback length.
        chest._animator = template.GetComponent<Animator>();
        template.AddComponent<ChestLook>();
        template.AddComponent<LogicObjectView>().Reset();
    }

    /// <summary>
    /// Moves each colour channel a quarter of the way to white and keeps alpha: the demon's red of
    /// 0.22 becomes 0.22 + 0.78 * 0.25 = 0.415, and a channel at 1 stays at 1.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.25f, c.G + (1f - c.G) * 0.25f, c.B + (1f - c.B) * 0.25f, c.A);
}
