/*
 * Builds a flat portrait out of coloured rectangles and makes it bob for a moment when asked to
 * talk. Build lays out an inactive template that ExhibitActorFactory later copies and activates,
 * so each shown copy carries its own timer. Talk starts that timer, and Update runs it down while
 * stretching the portrait's height.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// An actor's dialog portrait, drawn with interface shapes in the actor's own colours: a hero's cloak, face and
/// weapon, a boss's larger frame with horns. It bobs while it talks (on real time, so a paused game still shows it).
/// </summary>
public class ExhibitPortrait : Behaviour
{
    private const float TalkSeconds = 0.7f;
    private float _talking;
    private float _phase;

    public bool IsTalking => _talking > 0f;

    /// <summary>
    /// Calling this during a bob restarts the countdown instead of adding to it.
    /// </summary>
    public void Talk() => _talking = TalkSeconds;

    protected override void Update()
    {
        if (_talking <= 0f) return;
        _talking -= Time.UnscaledDeltaTime;
        _phase += Time.UnscaledDeltaTime * 18f;
        // The height swings between 1 and 1.05; 18 radians a second for 0.7 s gives about four
        // bobs. The frame that ends the countdown writes 1, so the portrait is at rest before the
        // early return takes over.
        var bob = _talking > 0f ? 1f + 0.05f * MathF.Abs(MathF.Sin(_phase)) : 1f;
        Transform.LocalScale = new Vector3(1f, bob, 1f);
    }

    /// <summary>A portrait template, inactive, under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, string name, Color body, Color head, Color accent, bool boss)
    {
        var root = InterfaceFactory.CreateRect(parent, name);
        root.GameObject.SetActive(false);
        root.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(boss ? 260f : 200f, boss ? 300f : 250f));
        // These must match the size given to root above, as the parts are placed by fractions of
        // them.
        var w = boss ? 260f : 200f;
        var h = boss ? 300f : 250f;
        Part(root, "Body", body, new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.8f, h * 0.6f));
        Part(root, "Trim", Darken(body, 0.6f), new Vector2(w * 0.5f, h * 0.05f), new Vector2(w * 0.8f, h * 0.1f));
        Part(root, "Head", head, new Vector2(w * 0.5f, h * 0.72f), new Vector2(w * 0.42f, h * 0.3f));
        Part(root, "Eyes", new Color(0.12f, 0.1f, 0.14f), new Vector2(w * 0.5f, h * 0.74f), new Vector2(w * 0.26f, h * 0.04f));
        Part(root, "Weapon", accent, new Vector2(w * 0.86f, h * 0.45f), new Vector2(w * 0.08f, h * 0.7f));
        if (boss)
        {
            Part(root, "HornLeft", accent, new Vector2(w * 0.3f, h * 0.92f), new Vector2(w * 0.08f, h * 0.16f));
            Part(root, "HornRight", accent, new Vector2(w * 0.7f, h * 0.92f), new Vector2(w * 0.08f, h * 0.16f));
        }
        root.GameObject.AddComponent<ExhibitPortrait>();
        return root.GameObject;
    }

    private static void Part(RectTransform root, string name, Color color, Vector2 center, Vector2 size)
    {
        var image = InterfaceFactory.CreateImage(root.Transform, name, color);
        // Place gets the lower-left corner, so the centre is moved by half the size: a hero's head
        // centred at (100, 180), sized 84 by 75, starts at (58, 142.5).
        image.RectTransform.Place(Vector2.Zero, center - size * 0.5f, size);
    }

    private static Color Darken(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
