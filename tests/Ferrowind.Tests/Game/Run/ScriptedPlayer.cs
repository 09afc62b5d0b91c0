using System.Numerics;
using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A small player for headless runs: each frame it tilts the first pad's left stick (the hero's move input of
/// every layout) so that the hero keeps its distance from the nearest monsters, closes in on far ones so that its
/// automatic attack reaches them, turns along walls it runs into, and heads for the portal once it opens. Its skill
/// buttons are the requests the desktop keys send (<c>TryTriggerSkill</c> aimed along a direction): it asks for the
/// hero's B, C and D skills in turn, aimed at the nearest monster within reach, whenever the hero has the next ready.
/// </summary>
internal sealed class ScriptedPlayer
{
    private readonly VirtualInputDevice _device;
    private readonly Group<CoreEntity> _heroes;
    private readonly Group<CoreEntity> _monsters;
    private static readonly SkillType[] Skills = [SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D];
    private readonly int[] _launched = new int[(int)SkillType.Skill_D + 1];
    private int _nextSkill;
    private int _skillWait;
    private Vector3 _lastPosition;
    private int _stuckFrames;
    private float _turn;

    public ScriptedPlayer(VirtualInputDevice device, Contexts contexts)
    {
        _device = device;
        _heroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.Position));
        // The hero's own report of each skill it started: what a skill bar would show as a cooldown.
        MessageCenter.Instance.Register(LogicMessageType.MainHeroJustLaunchSkill, msg =>
        {
            if (msg.DataAs<SkillLaunchStartData>() is { } data && (int)data.SkillType < _launched.Length)
                _launched[(int)data.SkillType]++;
        });
    }

    /// <summary>Within this of the nearest monster, the player asks for skills.</summary>
    public float SkillReach { get; set; } = 12f;

    /// <summary>Skills the hero started, B, C and D together (its automatic A not counted).</summary>
    public int SkillsLaunched => _launched[(int)SkillType.Skill_B] + _launched[(int)SkillType.Skill_C] + _launched[(int)SkillType.Skill_D];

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
            if (distance < SkillReach)
                UseSkill(-away);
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

    /// <summary>Asks for the next of B, C and D that the hero has ready (one request, then a short wait), aimed along the direction.</summary>
    private void UseSkill(Vector3 towards)
    {
        if (--_skillWait > 0 || WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        for (var i = 0; i < Skills.Length; i++)
        {
            var skill = Skills[(_nextSkill + i) % Skills.Length];
            if (!hero.SkillUpdator.IsAvailable(skill))
                continue;
            towards.Y = 0f;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryTriggerSkill, new TriggerSkillData { SkillType = skill, FacingDir = towards, UsePickingRay = false });
            _nextSkill = (_nextSkill + i + 1) % Skills.Length;
            // A skill plays for a while; asking again at once would only cut it.
            _skillWait = 90;
            return;
        }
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
