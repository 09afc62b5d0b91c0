using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// The view of the intro trigger a boss level places before its arena: a line of warning banners across the way,
/// a glowing band on the floor between them and, under it, the trigger volume that announces the level's boss.
/// </summary>
public static class BossIntroDialogTriggerView
{
    /// <summary>The trigger reaches this far to each side, across any level's width.</summary>
    public const float HalfWidth = 20f;

    private static readonly Color Banner = new(0.75f, 0.12f, 0.2f);
    private static readonly Color Band = new(1f, 0.35f, 0.3f, 0.35f);

    [ViewBuilder("views/Door_Boss_4_Intro_Dialog_Trigger")]
    private static void Build(GameObject template)
    {
        var band = ViewParts.Shape(template, "Band", PrimitiveShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(HalfWidth * 2f, 0.02f, 0.8f), Band);
        for (var i = -3; i <= 3; i++)
        {
            var post = ViewParts.Child(template, "Banner" + (i + 3), new Vector3(i * 2.2f, 0f, 0f));
            ViewParts.Shape(post, "Pole", PrimitiveShape.Box, new Vector3(0f, 1f, 0f), new Vector3(0.08f, 2f, 0.08f), new Color(0.3f, 0.22f, 0.15f));
            ViewParts.Shape(post, "Flag", PrimitiveShape.Box, new Vector3(0.25f, 1.65f, 0f), new Vector3(0.5f, 0.6f, 0.04f), Banner);
        }
        template.AddComponent<TriggerGlow>().Band = band;
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(HalfWidth * 2f, 3f, 1.5f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        box.IsTrigger = true;
        template.AddComponent<Rigidbody>().IsKinematic = true;
        template.AddComponent<BossIntroDialogTrigger>().FindBossOfLevel = true;
        template.AddComponent<ObjectView>().Reset();
    }
}

/// <summary>Lets the trigger's floor band breathe, so the line reads as something to cross.</summary>
public sealed class TriggerGlow : Behaviour
{
    public ShapeRenderer? Band;

    protected override void Update()
    {
        if (Band is not null)
            Band.Color = Band.Color.WithAlpha(0.25f + 0.15f * MathF.Sin(Time.TimeSinceStart * 3f));
    }
}
