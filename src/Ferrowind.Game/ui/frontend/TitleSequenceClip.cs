/*
 * Draws a six-second title animation from images and labels. Build has to run first: it creates
 * the elements, those over the backdrop with zero alpha, and keeps them in fields that Present
 * uses without null checks. Present works out colours, sizes and positions from the given time
 * alone and carries nothing over between calls, so moments can be shown in any order.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Video;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The title sequence, drawn in code: out of the dark a forge glow swells, embers rise through it, a blade of light
/// sweeps across and leaves the game's name burning in gold, then the tagline fades in under it.
/// </summary>
public sealed class TitleSequenceClip : VideoClip
{
    private const int EmberCount = 24;

    private Image? _glow, _slash, _flash;
    private Label? _title, _tagline;
    private readonly Image[] _embers = new Image[EmberCount];
    /// <summary>
    /// X sets an ember's column and starting height, Y its size, speed and colour; both lie from 0
    /// up to but not including 1.
    /// </summary>
    private readonly Vector2[] _emberSeeds = new Vector2[EmberCount];

    public override string Name => "title";

    /// <summary>
    /// Matches the outro in Present, which reaches zero at 5.5 + 0.5 s; a new length needs that
    /// window moved too.
    /// </summary>
    public override float Length => 6f;

    public override void Build(RectTransform screen)
    {
        screen.Stretch();
        var backdrop = InterfaceFactory.CreateImage(screen.Transform, "Night", new Color(0.02f, 0.02f, 0.04f));
        backdrop.RectTransform.Stretch();
        _glow = InterfaceFactory.CreateImage(screen.Transform, "ForgeGlow", new Color(1f, 0.4f, 0.1f, 0f), IconSprites.Circle);
        _glow.RectTransform.Place(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(900f, 900f));
        for (var i = 0; i < EmberCount; i++)
        {
            // Fixed scatter: the sequence looks the same at every launch and in every test.
            _emberSeeds[i] = new Vector2((i * 0.618034f) % 1f, (i * 0.381966f + 0.13f) % 1f);
            var ember = InterfaceFactory.CreateImage(screen.Transform, "Ember" + i, new Color(1f, 0.7f, 0.25f, 0f), IconSprites.Circle);
            // Sizes run from 6 to just under 16; ember 0 has Y 0.13 and gets 7.3.
            var size = 6f + 10f * _emberSeeds[i].Y;
            ember.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size, size));
            _embers[i] = ember;
        }
        _slash = InterfaceFactory.CreateImage(screen.Transform, "Blade", new Color(1f, 0.95f, 0.8f, 0f));
        _slash.RectTransform.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(0f, 6f));
        _title = InterfaceFactory.CreateLabel(screen.Transform, "Name", "FERROWIND", 110f, color: new Color(1f, 0.8f, 0.3f, 0f));
        _title.OutlineColor = new Color(0.35f, 0.1f, 0f, 1f);
        _title.OutlineWidth = 4f;
        _title.RectTransform.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1200f, 150f));
        _tagline = InterfaceFactory.CreateLabel(screen.Transform, "Tagline", "Iron remembers the wind", 30f, color: new Color(0.85f, 0.85f, 0.95f, 0f));
        _tagline.RectTransform.Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1000f, 50f));
        _tagline.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(FrontEndText.TitleTagline, "Iron remembers the wind");
        _flash = InterfaceFactory.CreateImage(screen.Transform, "Flash", new Color(1f, 1f, 1f, 0f));
        _flash.RectTransform.Stretch();
    }

    public override void Present(float time)
    {
        // 0-2 s the glow swells; embers rise all along; 2.0-2.6 s the blade sweeps; 2.6 s a flash and the name;
        // 3.6 s the tagline; the last half second dims everything towards the menu.
        var outro = 1f - Smooth((time - 5.5f) / 0.5f);
        var glow = Smooth(time / 2f);
        _glow!.Color = new Color(1f, 0.4f, 0.1f, 0.35f * glow * outro);
        Scale(_glow, 0.4f + 0.6f * glow);
        for (var i = 0; i < EmberCount; i++)
        {
            var seed = _emberSeeds[i];
            // The remainder wraps an ember back to the bottom. Ember 0, with seed (0, 0.13),
            // climbs 0.133 of the way each second and has reached about 0.8 at 6 s.
            var rise = ((time * (0.12f + 0.1f * seed.Y)) + seed.X) % 1f;
            // Columns spread over 1100 units round the centre and sway by up to 40; adding i puts
            // the embers out of step.
            var x = (seed.X - 0.5f) * 1100f + 40f * MathF.Sin(time * 1.3f + i);
            _embers[i].RectTransform.AnchoredPosition = new Vector2(x, rise * 760f);
            // Opacity falls with height, so an ember has faded out before it jumps back down.
            _embers[i].Color = new Color(1f, 0.55f + 0.3f * seed.Y, 0.2f, (1f - rise) * glow * outro);
        }
        var sweep = Smooth((time - 2f) / 0.6f);
        var fade = 1f - Smooth((time - 2.6f) / 0.8f);
        _slash!.RectTransform.SizeDelta = new Vector2(1400f * sweep, 6f);
        // Before 2 s the fade is still 1, so the sweep test keeps the alpha at 0; the blade is
        // gone by 3.4 s.
        _slash.Color = new Color(1f, 0.95f, 0.8f, sweep > 0f ? fade : 0f);
        // Smooth turns negative input into 0, which without the time test would give a full flash
        // before 2.6 s.
        var flash = time >= 2.6f ? 1f - Smooth((time - 2.6f) / 0.5f) : 0f;
        _flash!.Color = new Color(1f, 0.9f, 0.7f, 0.8f * flash);
        var name = Smooth((time - 2.6f) / 0.6f);
        _title!.Color = new Color(1f, 0.8f, 0.3f, name * outro);
        // The name shrinks as it appears: at 2.9 s name is 0.5 and the scale 1.125.
        Scale(_title, 1.25f - 0.25f * name);
        _tagline!.Color = new Color(0.85f, 0.85f, 0.95f, Smooth((time - 3.6f) / 0.8f) * outro);
    }

    private static void Scale(Graphic graphic, float scale) => graphic.Transform.LocalScale = new Vector3(scale, scale, 1f);

    private static float Smooth(float t)
    {
        // Clamping lets callers pass times outside a step: earlier ones give 0, later ones 1. The
        // curve is flat at both ends, so 0.25 gives only about 0.16.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
