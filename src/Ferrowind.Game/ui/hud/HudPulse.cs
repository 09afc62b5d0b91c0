using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>Makes a shown effect breathe: its scale swings round 1 in game time.</summary>
public class HudPulse : Behaviour
{
    public float Amount = 0.12f;
    public float Speed = 6f;
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        var s = 1f + Amount * MathF.Sin(_t * Speed);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
