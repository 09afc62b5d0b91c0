using System.Numerics;
using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A small player for headless runs: each frame it tilts the first pad's left stick (the hero's move input of
/// every layout) so that the hero keeps its distance from the nearest monsters, closes in on far ones so that its
/// automatic attack reaches them, turns along walls it runs into, and heads for the portal once it opens.
/// </summary>
internal sealed class ScriptedPlayer
{
    private readonly VirtualInputDevice _device;
    private readonly Group<CoreEntity> _heroes;
    private readonly Group<CoreEntity> _monsters;
    private Vector3 _lastPosition;
    private int _stuckFrames;
    private float _turn;

    public ScriptedPlayer(VirtualInputDevice device, Contexts contexts)
    {
        _device = device;
        _heroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.Position));
    }

    /// <summary>Closer than this, the hero backs away.</summary>
    public float KeepAway { get; set; } = 3.5f;

    /// <summary>Farther than this, the hero closes in.</summary>
    public float CloseIn { get; set; } = 7f;

    /// <summary>Frames the stick pointed towards the portal.</summary>
    public int FramesToPortal { get; private set; }

    /// <summary>Sets the stick for the coming frame.</summary>
    public void Think()
    {
        var hero = First(_heroes);
        if (hero is null)
        {
            Stick(Vector2.Zero);
            return;
        }
        var at = hero.position.Value;
        var want = Vector2.Zero;
        var portal = GameObject.FindAnyObjectOfType<PortalTriggerR>();
        if (portal is { IsUsed: false } && portal.GameObject.ActiveInHierarchy)
        {
            var to = portal.Transform.Position - at;
            want = new Vector2(to.X, to.Z);
            FramesToPortal++;
        }
        else if (Nearest(at) is { } monster)
        {
            var away = at - monster;
            var distance = new Vector2(away.X, away.Z).Length();
            if (distance < KeepAway)
                want = new Vector2(away.X, away.Z);
            else if (distance > CloseIn)
                want = -new Vector2(away.X, away.Z);
        }

        // Pushing and not moving: a wall; slide along it, turning further the longer it lasts.
        var moved = Vector3.Distance(at, _lastPosition);
        _lastPosition = at;
        if (want != Vector2.Zero && moved < 0.01f)
            _stuckFrames++;
        else if (moved > 0.05f)
            _stuckFrames = Math.Max(0, _stuckFrames - 1);
        if (_stuckFrames > 10)
        {
            _turn = (_turn + 35f) % 360f;
            _stuckFrames = 0;
        }
        if (want != Vector2.Zero && _turn != 0f)
        {
            var r = _turn * MathF.PI / 180f;
            want = new Vector2(want.X * MathF.Cos(r) - want.Y * MathF.Sin(r), want.X * MathF.Sin(r) + want.Y * MathF.Cos(r));
        }
        Stick(want == Vector2.Zero ? want : Vector2.Normalize(want));
    }

    private Vector3? Nearest(Vector3 at)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var monster in _monsters)
        {
            if (monster.hasHp && monster.hp.Value <= 0)
                continue;
            var d = Vector3.DistanceSquared(monster.position.Value, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = monster.position.Value;
            }
        }
        return best;
    }

    private static CoreEntity? First(Group<CoreEntity> group)
    {
        foreach (var entity in group)
            return entity;
        return null;
    }

    private void Stick(Vector2 direction)
    {
        _device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftX, direction.X);
        _device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftY, direction.Y);
    }
}
