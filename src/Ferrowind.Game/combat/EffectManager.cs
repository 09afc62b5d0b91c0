using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Plays the visual effects of the scene by type from its effect table. To the game effects are not pooled: a stopped
/// or finished effect is ended (its id retired, <see cref="IEffector.OnDestroyAction"/> raised, no search finds it),
/// and a later start plays a fresh copy of its template unless its type is reusable and an instance still runs,
/// which is then restarted under its id. Below that line a plain <see cref="Effector"/> whose scene object no caller
/// was handed (<see cref="GetEffect"/>) is stopped, reset and parked out of every scene instead of destroyed, and
/// the next start of its template plays it again; parked ones are destroyed with <see cref="StopAll"/>. Effects that
/// do not end by themselves are stopped after the maximum alive time. Effect ids count from 1; 0 is no effect and
/// every operation ignores it.
/// </summary>
[WorldSlot]
public class EffectManager : Behaviour
{
    public const float DefaultMaxAliveTime = 30f;

    // Running effects, oldest first, and by id: ending one costs nothing however many run (the step closes the gaps).
    private readonly SlottedList<EffectorHandler> _activedEffectList = new();
    private readonly Dictionary<uint, EffectorHandler> _running = new();
    private readonly List<EffectorHandler> _stopPauseEffectList = new();
    private readonly Dictionary<int, Stack<Effector>> _parked = new();
    private readonly Stack<EffectorHandler> _spareHandlers = new();
    private readonly Action<uint> _onEffectDestroyed;
    private EffectInfo[] _effectList = [];
    private readonly HashSet<EffectType> _reportedMissing = new();

    public EffectManager() => _onEffectDestroyed = OnEffectDestroyed;

    public float MaxAliveTime { get; set; } = DefaultMaxAliveTime;

    /// <summary>Running effects, oldest first.</summary>
    public int ActiveCount => _activedEffectList.Count;

    /// <summary>Effects stopped or finished while paused, waiting for their next pause call.</summary>
    public int StoppedWhilePausedCount => _stopPauseEffectList.Count;

    public IReadOnlyList<EffectInfo> EffectList => _effectList;

    protected override void Awake()
    {
        var hub = WorldManager.Instance;
        hub.Register(this);
        CombatHub.AddEffectSteps(hub);
    }

    protected override void OnDestroy() => StopAll();

    public void SetEffectList(IEnumerable<EffectInfo> effects) => _effectList = effects.ToArray();

    public virtual uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) =>
        StartEffectImpl(type, position, rotation, Vector3.One, null);

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) =>
        StartEffectImpl(type, position, rotation, scale, null);

    public uint StartEffect(EffectType type, Transform transform, Vector3 scale) =>
        StartEffectImpl(type, transform.Position, transform.Rotation, scale, transform);

    public uint StartEffectImpl(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale, Transform? transform)
    {
        if (type == EffectType.Invalid)
            return 0;
        EffectInfo? info = null;
        foreach (var entry in _effectList)
        {
            if (entry.Type == type && entry.ObjectList.Length > 0)
            {
                info = entry;
                break;
            }
        }
        if (info is null)
        {
            if (_reportedMissing.Add(type))
                EngineLog.Warning("game", $"No effect is authored for {type}; it shows nothing.");
            return 0;
        }
        var reused = TryToReuse(info, position, rotation, scale, transform);
        return reused != 0 ? reused : CreateAndPlay(info, position, rotation, scale, transform);
    }

    private uint TryToReuse(EffectInfo info, Vector3 position, Quaternion rotation, Vector3 scale, Transform? transform)
    {
        if (!info.AllowReuse)
            return 0;
        foreach (var handler in _activedEffectList.WithGaps)
        {
            if (handler is null || handler.Type != info.Type)
                continue;
            handler.Effector.Stop(true);
            handler.ElapsedTime = 0f;
            var instance = handler.Effector.SceneObjectInstance.Transform;
            instance.Position = position;
            instance.Rotation = rotation;
            handler.Effector.Play(scale * info.Scale, transform);
            return handler.UniqueId;
        }
        return 0;
    }

    private uint CreateAndPlay(EffectInfo info, Vector3 position, Quaternion rotation, Vector3 scale, Transform? transform)
    {
        uint id = 0;
        for (var i = 0; i < info.ObjectList.Length; i++)
        {
            var key = ParkingKey(info.Type, i);
            IEffector? effector = TakeParked(key, position, rotation);
            if (effector is null)
            {
                if (info.Template(i) is not { } template)
                    continue;
                var instance = GameObject.Instantiate(template, position, rotation);
                effector = instance.GetComponent<IEffector>();
                if (effector is null)
                {
                    Destroy(instance);
                    continue;
                }
            }
            id = UniqueIdGenerator.Gen();
            effector.UniqueId = id;
            effector.OnDestroyAction += _onEffectDestroyed;
            var handler = _spareHandlers.Count > 0 ? _spareHandlers.Pop() : new EffectorHandler();
            handler.Set(info.Type, key, id, effector);
            effector.Play(scale * info.Scale, transform);
            _activedEffectList.Add(handler);
            _running[id] = handler;
        }
        return id;
    }

    public virtual void StopEffect(uint id)
    {
        if (id == 0)
            return;
        if (TakeRunning(id) is not { } handler)
            return;
        if (handler.IsPause)
            _stopPauseEffectList.Add(handler);
        else
            End(handler);
    }

    public void Pause(uint id, bool pause)
    {
        if (id == 0)
            return;
        if (_running.TryGetValue(id, out var handler))
        {
            handler.IsPause = pause;
            handler.Effector.Pause(pause);
        }
        var stopped = FindLast(_stopPauseEffectList, id);
        if (stopped >= 0)
        {
            var ended = _stopPauseEffectList[stopped];
            _stopPauseEffectList.RemoveAt(stopped);
            End(ended);
        }
    }

    public void SetFollowTransform(uint id, Transform? transform)
    {
        if (id != 0 && _running.TryGetValue(id, out var handler))
            handler.Effector.FollowTransform = transform;
    }

    public GameObject? GetEffect(uint id)
    {
        if (id == 0 || !_running.TryGetValue(id, out var handler))
            return null;
        handler.HandedOut = true;
        return handler.Effector.SceneObjectInstance;
    }

    /// <summary>Ends every effect and destroys them, the parked ones too.</summary>
    public virtual void StopAll()
    {
        foreach (var handler in _activedEffectList.WithGaps)
        {
            if (handler is not null)
                StopAndDestroy(handler.Effector);
        }
        _activedEffectList.Clear();
        _running.Clear();
        foreach (var handler in _stopPauseEffectList)
            StopAndDestroy(handler.Effector);
        _stopPauseEffectList.Clear();
        foreach (var parked in _parked.Values)
        {
            while (parked.Count > 0)
            {
                var effector = parked.Pop();
                if (!effector.IsDestroyed)
                    Destroy(effector.GameObject);
            }
        }
    }

    /// <summary>Ended effects whose scene objects wait, parked, for the next start of their template.</summary>
    public int ParkedCount
    {
        get
        {
            var count = 0;
            foreach (var parked in _parked.Values)
                count += parked.Count;
            return count;
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Ends finished effects and those past the maximum alive time; newest first.</summary>
    public void Step(float deltaTime)
    {
        var running = _activedEffectList.WithGaps;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (i >= running.Count || running[i] is not { } handler)
                continue;
            var effector = handler.Effector;
            if (effector.IsSelfManaged)
            {
                if (!IsGone(effector) && !effector.IsFinish)
                    continue;
                TakeRunning(handler.UniqueId);
                if (handler.IsPause)
                    _stopPauseEffectList.Add(handler);
                else
                    End(handler);
            }
            else
            {
                if (handler.IsPause)
                    continue;
                handler.ElapsedTime += deltaTime;
                if (handler.ElapsedTime <= MaxAliveTime)
                    continue;
                TakeRunning(handler.UniqueId);
                End(handler);
            }
        }
        _activedEffectList.CloseGaps();
    }

    /// <summary>Takes a running effect out of the running ones; null when the id runs nothing.</summary>
    private EffectorHandler? TakeRunning(uint id)
    {
        if (!_running.Remove(id, out var handler))
            return null;
        _activedEffectList.Remove(handler);
        return handler;
    }

    private static bool IsGone(IEffector effector) => effector is Component { IsDestroyed: true };

    // One parking stack per template of a table entry.
    private static int ParkingKey(EffectType type, int templateIndex) => ((int)type << 4) | (templateIndex & 0xF);

    private Effector? TakeParked(int key, Vector3 position, Quaternion rotation)
    {
        if (!_parked.TryGetValue(key, out var parked))
            return null;
        while (parked.Count > 0)
        {
            var effector = parked.Pop();
            if (effector.IsDestroyed)
                continue;
            var instance = effector.GameObject;
            GameObject.Unpark(instance, position, rotation);
            instance.SetActive(true);
            return effector;
        }
        return null;
    }

    /// <summary>
    /// An effect's logical end. A plain effector nobody was handed is reset and parked (its listeners told of its end
    /// as a destruction would tell them); any other is destroyed.
    /// </summary>
    private void End(EffectorHandler handler)
    {
        var effector = handler.Effector;
        if (!handler.HandedOut && effector is Effector { IsDestroyed: false } plain && plain.GetType() == typeof(Effector))
        {
            plain.OnDestroyAction -= _onEffectDestroyed;
            plain.Pause(false);
            plain.Stop(false);
            GameObject.Park(plain.GameObject);
            plain.Retire();
            if (!_parked.TryGetValue(handler.ParkingKey, out var parked))
                _parked[handler.ParkingKey] = parked = new Stack<Effector>();
            parked.Push(plain);
        }
        else
            StopAndDestroy(effector);
        handler.Clear();
        _spareHandlers.Push(handler);
    }

    private void StopAndDestroy(IEffector effector)
    {
        effector.OnDestroyAction -= _onEffectDestroyed;
        if (IsGone(effector))
            return;
        effector.Stop(false);
        Destroy(effector.SceneObjectInstance);
    }

    private void OnEffectDestroyed(uint id) => TakeRunning(id);

    private static int FindLast(List<EffectorHandler> handlers, uint id)
    {
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i].UniqueId == id)
                return i;
        }
        return -1;
    }

    private sealed class EffectorHandler : ISlotted
    {
        public EffectType Type;
        public int ParkingKey;
        public uint UniqueId;
        public int Slot { get; set; } = -1;
        public IEffector Effector = null!;
        public float ElapsedTime;
        public bool IsPause;

        /// <summary>A caller was given the scene object, which it may have changed: it is destroyed at its end.</summary>
        public bool HandedOut;

        public void Set(EffectType type, int parkingKey, uint uniqueId, IEffector effector)
        {
            Type = type;
            ParkingKey = parkingKey;
            UniqueId = uniqueId;
            Effector = effector;
            ElapsedTime = 0f;
            IsPause = false;
            HandedOut = false;
        }

        public void Clear()
        {
            Effector = null!;
            UniqueId = 0;
        }
    }

    /// <summary>The process-wide effect id source: the first id is 1, and it never resets.</summary>
    public static class UniqueIdGenerator
    {
        private static uint _current;

        public static uint Gen() => ++_current;
    }
}
