using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// The rendering handles of a staged boss: its animator and its model's main renderer. The body shapes flash white
/// for a moment after each hurt and take the view's tint and opacity; each boss derives its own view from it.
/// </summary>
public class BossView : Behaviour
{
    private ShapeRenderer[] _renderers = [];
    private Color[] _baseColours = [];
    private IBossActor? _boss;

    /// <summary>The boss's animator, on the view root or under it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>A colour laid over the whole body by <see cref="TintAmount"/> (a clone's shade, a stage's glow).</summary>
    public Color Tint { get; set; } = Color.White;

    public float TintAmount { get; set; }

    /// <summary>1 is whole, 0 is gone.</summary>
    public float Opacity { get; set; } = 1f;

    protected override void Awake()
    {
        _boss = GetComponent<IBossActor>();
        Animator ??= GetComponentInChildren<Animator>();
    }

    // The shapes of this copy with their authored colours, gathered on first use: a copy of a view template wakes
    // before its shapes are its own to read.
    private ShapeRenderer[] Renderers
    {
        get
        {
            if (_renderers.Length == 0)
            {
                _renderers = GetComponentsInChildren<ShapeRenderer>();
                _baseColours = new Color[_renderers.Length];
                for (var i = 0; i < _renderers.Length; i++)
                    _baseColours[i] = _renderers[i].Color;
            }
            return _renderers;
        }
    }

    /// <summary>The model's main renderer (the first shape), whose bounds decide whether the boss is on screen.</summary>
    public Renderer? Renderer => Renderers.Length > 0 ? _renderers[0] : null;

    /// <summary>Shows or hides every shape of the figure.</summary>
    public void SetVisible(bool visible)
    {
        foreach (var renderer in Renderers)
            renderer.Enabled = visible;
    }

    protected override void LateUpdate()
    {
        var renderers = Renderers;
        var flash = _boss?.IsHurtFlashing == true;
        var opacity = Math.Clamp(Opacity, 0f, 1f);
        for (var i = 0; i < renderers.Length; i++)
        {
            var colour = _baseColours[i];
            if (TintAmount > 0f)
                colour = Color.Lerp(colour, Tint, TintAmount);
            if (flash)
                colour = Color.Lerp(colour, Color.White, 0.6f);
            renderers[i].Color = colour.WithAlpha(colour.A * opacity);
        }
    }
}
