using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The look of a monster: its body shapes, tinted white while the hurt flash shows, in the elite colour while
/// elite, and fading while it dissolves after death.
/// </summary>
public class EnemyView : Behaviour
{
    private ShapeRenderer[] _renderers = [];
    private Color[] _baseColours = [];
    private Enemy? _enemy;

    /// <summary>The model's animator, on the view root or under it; none for a monster without animations.</summary>
    public Animator? Animator { get; set; }

    /// <summary>0 while whole, rising to 1 as the dead body dissolves.</summary>
    public float DissolveAmount { get; set; }

    /// <summary>Set while the monster is elite; its body takes <see cref="EliteColour"/>.</summary>
    public bool IsElite { get; set; }

    public Color EliteColour { get; set; } = new(1f, 0.8f, 0.2f);

    protected override void Awake()
    {
        _enemy = GetComponent<Enemy>();
        Animator ??= GetComponentInChildren<Animator>();
        _renderers = GetComponentsInChildren<ShapeRenderer>();
        _baseColours = new Color[_renderers.Length];
        for (var i = 0; i < _renderers.Length; i++)
            _baseColours[i] = _renderers[i].Color;
    }

    /// <summary>The model's main renderer (the first shape), whose bounds decide whether the monster is on screen.</summary>
    public Renderer? Renderer => _renderers.Length > 0 ? _renderers[0] : null;

    public void SetVisible(bool visible)
    {
        foreach (var renderer in _renderers)
            renderer.Enabled = visible;
    }

    protected override void LateUpdate()
    {
        var flash = _enemy?.IsHurtFlashing == true;
        var alpha = 1f - Math.Clamp(DissolveAmount, 0f, 1f);
        for (var i = 0; i < _renderers.Length; i++)
        {
            var colour = _baseColours[i];
            if (IsElite)
                colour = Color.Lerp(colour, EliteColour, 0.45f);
            if (flash)
                colour = Color.Lerp(colour, Color.White, 0.7f);
            _renderers[i].Color = colour.WithAlpha(colour.A * alpha);
        }
    }
}
