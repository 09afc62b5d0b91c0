using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>A displayed hero breathes and turns a little on its pedestal, each at its own pace.</summary>
public sealed class LobbyHeroIdle : Behaviour
{
    public float _phase;
    public float _facing;

    protected override void Update()
    {
        var t = Time.UnscaledTime + _phase;
        Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.04f * (1f + MathF.Sin(t * 2.2f)), 0f);
        Transform.LocalRotation = Quaternions.Euler(0f, _facing + 12f * MathF.Sin(t * 0.7f), 0f);
    }
}
