using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Items;

/// <summary>
/// The altar: a tall stepped stone plinth with four corner pillars, a violet flame hovering over its bowl and a rune
/// circle on the ground, with the "Chest" pick volume the hero's reach touches. Its flame flares while it opens, a
/// beam stands over it while the dialog is open, and it burns low once an exchange was made (<see cref="AltarLook"/>).
/// </summary>
public static class SacrificeViews
{
    public static readonly Color Stone = new(0.42f, 0.4f, 0.46f);
    public static readonly Color Flame = new(0.72f, 0.3f, 1f);

    [ViewBuilder("views/SacrificeItem")]
    private static void Build(GameObject template)
    {
        ViewParts.Shape(template, "Runes", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.6f, 0.02f, 2.6f), Flame.WithAlpha(0.35f));
        ViewParts.Shape(template, "StepLow", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 1.6f), Stone);
        ViewParts.Shape(template, "StepHigh", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.4f, 1.1f), new Color(0.5f, 0.48f, 0.55f));
        ViewParts.Shape(template, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.8f, 0.2f, 0.8f), new Color(0.3f, 0.28f, 0.34f));
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.7f : 0.7f;
            var z = i < 2 ? -0.7f : 0.7f;
            ViewParts.Shape(template, "Pillar" + i, PrimitiveShape.Box, new Vector3(x, 0.75f, z), new Vector3(0.18f, 1.5f, 0.18f), Stone);
            ViewParts.Shape(template, "Cap" + i, PrimitiveShape.Sphere, new Vector3(x, 1.55f, z), new Vector3(0.2f, 0.2f, 0.2f), Flame);
        }
        var flame = ViewParts.Child(template, "Flame", new Vector3(0f, 1.3f, 0f));
        var motion = flame.AddComponent<PickupMotion>();
        motion.Spin = 60f;
        motion.Bob = 0.1f;
        ViewParts.Shape(flame, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), Flame.WithAlpha(0.3f));
        ViewParts.Shape(flame, "Core", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), new Color(0.92f, 0.75f, 1f), new Vector3(45f, 0f, 45f));
        var beam = ViewParts.Shape(template, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(0.7f, 4.4f, 0.7f), Flame.WithAlpha(0.22f));
        beam.Enabled = false;

        var pick = ViewParts.Child(template, GpeItemStateMachine.PickCollision, new Vector3(0f, 0.6f, 0f));
        pick.Tag = "Chest";
        pick.Layer = (int)CollisionLayer.Pickable;
        var sphere = pick.AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.IsTrigger = true;
        template.AddComponent<AudioSource>();
        template.AddComponent<CollisionCollector>();
        template.AddComponent<Sacrifice>();
        template.AddComponent<AltarLook>();
        template.AddComponent<LogicObjectView>().Reset();
    }
}
