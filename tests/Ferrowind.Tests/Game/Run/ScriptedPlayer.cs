using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A small player for headless runs: each frame it tilts the first pad's left stick (the hero's move input of
/// every layout) so that the hero keeps its distance from the nearest monsters, closes in on far ones so that its
/// automatic attack reaches them, turns along walls it runs into, and heads for the portal once it opens. Its skill
/// buttons are the requests the desktop keys send (<c>TryTriggerSkill</c> aimed along a direction): it asks for the
/// hero's B, C and D skills in turn, aimed at the nearest monster within reach, whenever the hero has the next ready.
/// With <see cref="SkillKeys"/> it presses the keys instead (Space, Q and E, aimed along the hero's facing), so that
/// everything it does is device input an input log keeps.
/// </summary>
internal sealed class ScriptedPlayer : IDisposable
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
    private Vector2 _lastWant;
    private int _pressed;
    private readonly NavMeshPath _path = new();
    private static readonly KeyCode[] SkillKeyCodes = [KeyCode.Space, KeyCode.Q, KeyCode.E];
    private KeyCode? _keyDown;

    public ScriptedPlayer(VirtualInputDevice device, Contexts contexts)
    {
        _device = device;
        _heroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.Position));
        // The hero's own report of each skill it started: what a skill bar would show as a cooldown.
        _centre = MessageCenter.Instance;
        _onLaunched = msg =>
        {
            if (msg.DataAs<SkillLaunchStartData>() is { } data && (int)data.SkillType < _launched.Length)
                _launched[(int)data.SkillType]++;
        };
        _centre.Register(LogicMessageType.MainHeroJustLaunchSkill, _onLaunched);
    }

    private readonly MessageCenter _centre;
    private readonly DelegateEventHandler _onLaunched;

    /// <summary>Stops listening to the hero's skill reports (a player made for each run of a session).</summary>
    public void Dispose() => _centre.UnRegister(LogicMessageType.MainHeroJustLaunchSkill, _onLaunched);

    /// <summary>Skills by their keys rather than by the skill requests.</summary>
    public bool SkillKeys { get; set; }

    /// <summary>Within this of the nearest monster, the player asks for skills.</summary>
    public float SkillReach { get; set; } = 12f;

    /// <summary>Skills the hero started, B, C and D together (its automatic A not counted).</summary>
    public int SkillsLaunched => _launched[(int)SkillType.Skill_B] + _launched[(int)SkillType.Skill_C] + _launched[(int)SkillType.Skill_D];

    /// <summary>Skills that only carry the hero (a dash): aimed away from the monsters rather than at the nearest.</summary>
    public HashSet<SkillType> EscapeSkills { get; } = new();

    /// <summary>Closer than this, the hero backs away.</summary>
    public float KeepAway { get; set; } = 3.5f;

    /// <summary>Farther than this, the hero closes in.</summary>
    public float CloseIn { get; set; } = 7f;

    /// <summary>This many monsters within <see cref="CrowdRadius"/> make the hero back away too.</summary>
    public int CrowdSize { get; set; } = 3;

    public float CrowdRadius { get; set; } = 4f;

    /// <summary>Frames the hero runs from monsters pressing on it before it stands for <see cref="FightFrames"/>.</summary>
    public int FleeFrames { get; set; } = 90;

    public int FightFrames { get; set; } = 60;

    /// <summary>How far ahead a way out must be free of walls.</summary>
    public float FleeLook { get; set; } = 2.5f;

    /// <summary>Frames the stick pointed towards the portal.</summary>
    public int FramesToPortal { get; private set; }

    /// <summary>Sets the stick for the coming frame.</summary>
    public void Think()
    {
        if (_keyDown is { } key)
        {
            _device.Release(key);
            _keyDown = null;
        }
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
            want = Towards(at, portal.Transform.Position);
            FramesToPortal++;
        }
        else if (Nearest(at) is { } monster)
        {
            var away = at - monster;
            var distance = new Vector2(away.X, away.Z).Length();
            if (distance < SkillReach)
                UseSkill(at, -away);
            if (distance < KeepAway || Crowded(at))
            {
                // Monsters as fast as the hero keep up with it: after a while on the run, it stands and fights.
                if (++_pressed % (FleeFrames + FightFrames) < FleeFrames)
                    want = Flee(at);
            }
            else
            {
                _pressed = 0;
                if (distance > CloseIn)
                    want = Towards(at, monster);
            }
        }

        // A move order cuts the hero's attack: a player lets a shot or a strike play out unless the portal calls.
        if (want != Vector2.Zero && portal is not { IsUsed: false } && Attacking())
            want = Vector2.Zero;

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
        else if (moved > 0.05f && _stuckFrames == 0)
            _turn = 0f;
        if (want != Vector2.Zero && _turn != 0f)
            want = Rotate(want, _turn);
        want = want == Vector2.Zero ? want : Vector2.Normalize(want);
        _lastWant = want;
        Stick(want);
    }

    private static bool Attacking() =>
        WorldManager.Instance.HeroDirector?.GetMainHero()?.StateMachine is { CurrentState: { } state } machine
        && state.Name.StartsWith("Skill_", StringComparison.Ordinal) && machine.StateElapsedTime < 0.7f;

    /// <summary>More monsters than the hero can hold off stand close around it.</summary>
    private bool Crowded(Vector3 at)
    {
        var close = 0;
        foreach (var monster in _monsters)
            if (IsAlive(monster) && Vector3.DistanceSquared(monster.position.Value, at) < CrowdRadius * CrowdRadius)
                close++;
        return close >= CrowdSize;
    }

    /// <summary>
    /// The way out: of sixteen directions, the one that leads farthest from the monsters nearby (the nearer, the
    /// more each counts) without running into a wall within a few steps, keeping to the last way a little.
    /// </summary>
    private Vector2 Flee(Vector3 at)
    {
        var best = Vector2.Zero;
        var bestScore = float.MinValue;
        for (var k = 0; k < 16; k++)
        {
            var angle = k * MathF.PI / 8f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var score = 0f;
            foreach (var monster in _monsters)
            {
                if (!IsAlive(monster))
                    continue;
                var away = new Vector2(at.X - monster.position.Value.X, at.Z - monster.position.Value.Z);
                var d = away.Length();
                if (d > 10f || d < 1e-3f)
                    continue;
                score += Vector2.Dot(dir, away / d) / MathF.Max(d * d, 0.5f);
            }
            var ahead = at + new Vector3(dir.X, 0f, dir.Y) * FleeLook;
            if (NavMesh.Raycast(at, ahead, out var hit, NavMeshAreas.AllAreas))
                score -= (FleeLook - hit.Distance) / FleeLook * 2f;
            score += 0.05f * Vector2.Dot(dir, _lastWant);
            if (score > bestScore)
            {
                bestScore = score;
                best = dir;
            }
        }
        return best;
    }

    /// <summary>Along the walkable path to the point: towards its first corner, or straight where no path is known.</summary>
    private Vector2 Towards(Vector3 at, Vector3 target)
    {
        var to = target - at;
        if (NavMesh.CalculatePath(at, target, NavMeshAreas.AllAreas, _path))
            foreach (var corner in _path.Corners)
            {
                var step = corner - at;
                if (new Vector2(step.X, step.Z).LengthSquared() > 0.09f)
                {
                    to = step;
                    break;
                }
            }
        return new Vector2(to.X, to.Z);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    private static bool IsAlive(CoreEntity monster) => !monster.hasHp || monster.hp.Value > 0;

    /// <summary>Asks for the next of B, C and D that the hero has ready (one request, then a short wait), aimed along the direction.</summary>
    private void UseSkill(Vector3 at, Vector3 towards)
    {
        if (--_skillWait > 0 || WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        for (var i = 0; i < Skills.Length; i++)
        {
            var skill = Skills[(_nextSkill + i) % Skills.Length];
            if (!hero.SkillUpdator.IsAvailable(skill))
                continue;
            if (EscapeSkills.Contains(skill))
            {
                var away = Flee(at);
                towards = new Vector3(away.X, 0f, away.Y);
            }
            towards.Y = 0f;
            if (SkillKeys)
            {
                _keyDown = SkillKeyCodes[(int)skill - (int)SkillType.Skill_B];
                _device.Press(_keyDown.Value);
            }
            else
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
            if (!IsAlive(monster))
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

    /// <summary>Lets go of the stick and any key it holds (the run is over).</summary>
    public void Stop()
    {
        if (_keyDown is { } key)
            _device.Release(key);
        _keyDown = null;
        Stick(Vector2.Zero);
    }

    private void Stick(Vector2 direction)
    {
        _device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftX, direction.X);
        _device.SetAxis(CharacterInput.GamepadPad, GamepadAxis.LeftY, direction.Y);
    }
}
