using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>
/// The look of a ghost: a see-through figure in its element's colour that hovers and bobs above the ground, steps
/// aside when it floats over its owner, glows while it strikes, fades in when born and out when it dies, and swells
/// before it explodes. A blind ghost spins.
/// </summary>
public class GhostView : Behaviour
{
    /// <summary>Opacity of the figure at rest: the world shows through a ghost.</summary>
    public const float RestAlpha = 0.7f;

    /// <summary>Height of the figure's base above the ghost's ground point.</summary>
    public const float HoverHeight = 0.9f;

    /// <summary>Nearer than this to its owner on the ground, the figure steps aside.</summary>
    public const float OwnerClearance = 1.4f;

    public Animator? Animator;
    public GhostEffectParam EffectParam = new();
    public GhostAudioParam AudioParam = new();

    /// <summary>The figure that moves; the ghost's own transform stays on the ground with its agent.</summary>
    public Transform? Model;

    /// <summary>The soft dark disc on the ground under the figure.</summary>
    public ShapeRenderer? Shadow;

    private Ghost? _ghost;
    private ShapeRenderer[] _renderers = [];
    private Color[] _baseColours = [];
    private float _phase;

    /// <summary>The figure's offset from the ghost's ground point this frame.</summary>
    public Vector3 ModelOffset { get; private set; }

    protected override void Awake()
    {
        _ghost = GetComponent<Ghost>();
        // Only the figure fades and glows; its shadow on the ground stays as it is.
        _renderers = Model is not null ? Model.GameObject.GetComponentsInChildren<ShapeRenderer>() : GetComponentsInChildren<ShapeRenderer>();
        _baseColours = new Color[_renderers.Length];
        for (var i = 0; i < _renderers.Length; i++)
            _baseColours[i] = _renderers[i].Color;
        _phase = (GetHashCode() & 0xff) / 40f;
    }

    public void Apply(GhostTemplateR record)
    {
        EffectParam = record.EffectParam.Clone();
        AudioParam = record.AudioParam.Clone();
    }

    protected override void LateUpdate()
    {
        if (Model is null || _ghost is null)
            return;
        var t = Time.TimeSinceStart + _phase;
        var state = _ghost.StateMachine is { } machine ? (GhostStateMachine.StateType)machine.GetCurStateId() : GhostStateMachine.StateType.Born;
        var elapsed = _ghost.StateMachine?.StateElapsedTime ?? 0f;

        var offset = new Vector3(0f, HoverHeight + 0.12f * MathF.Sin(t * 2.6f), 0f);
        offset += AwayFromOwner();
        ModelOffset = offset;
        Model.Position = Transform.Position + offset;
        if (Shadow is not null)
            Shadow.Transform.Position = Transform.Position + new Vector3(offset.X, 0.02f, offset.Z);

        var alpha = RestAlpha;
        var glow = 0f;
        var scale = 1f;
        switch (state)
        {
            case GhostStateMachine.StateType.Born:
                alpha *= Math.Clamp(elapsed / 0.4f, 0f, 1f);
                scale = 0.4f + 0.6f * Math.Clamp(elapsed / 0.4f, 0f, 1f);
                break;
            case GhostStateMachine.StateType.Attack:
                glow = MathF.Max(0f, 1f - elapsed / 0.5f);
                alpha = RestAlpha + 0.3f * glow;
                scale = 1f + 0.15f * glow;
                break;
            case GhostStateMachine.StateType.Boom:
                glow = Math.Clamp(elapsed / 0.5f, 0f, 1f);
                scale = 1f + 0.8f * glow;
                alpha = RestAlpha * (1f - 0.6f * glow) + 0.3f;
                break;
            case GhostStateMachine.StateType.Dead:
            case GhostStateMachine.StateType.Finish:
                alpha *= MathF.Max(0f, 1f - elapsed / 0.5f);
                scale = 1f - 0.4f * Math.Clamp(elapsed / 0.5f, 0f, 1f);
                break;
        }
        Model.LocalScale = new Vector3(scale);
        if (_ghost.Attribute.AIParam.Blind)
            Model.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 9f);
        for (var i = 0; i < _renderers.Length; i++)
        {
            var colour = Color.Lerp(_baseColours[i], Color.White, 0.5f * glow);
            _renderers[i].Color = colour.WithAlpha(alpha);
        }
    }

    // A figure right over its owner would hide the hero: it slides out to the side the ghost stands on.
    private Vector3 AwayFromOwner()
    {
        if (_ghost?.OwnerActor is not { } owner || owner.IsDestroyed)
            return Vector3.Zero;
        var away = Transform.Position - owner.Transform.Position;
        away.Y = 0f;
        var distance = away.Length();
        if (distance >= OwnerClearance)
            return Vector3.Zero;
        var direction = distance > 1e-3f ? away / distance : Vector3.UnitX;
        return direction * (OwnerClearance - distance);
    }
}
