using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The guard-defence mode's spawner: <c>GuardGameStartSpawn</c> names a wave by number (from 1), and the wave's
/// turns then spawn their monsters around the spawner, flagged for guard mode, each turn its own delay after the
/// last; <c>GuardGameWaveClean</c> reports the wave's end. It acts only while enough heroes are registered.
/// </summary>
public class WaveSpawner : ActorEntity
{
    /// <summary>Radius every spawn searches the navigation surface in, whatever was authored.</summary>
    public const float SpawnRadius = 2f;

    /// <summary>The waves; a wave's progress (<see cref="Wave.CurrentTurn"/>) lives in the shared record.</summary>
    public Wave[]? Waves;

    /// <summary>True while at least <see cref="PlayerCount"/> heroes are registered.</summary>
    public bool IsActive;

    public int PlayerCount;

    public float Radius;

    private IDisposable? _nextTurnDisposable;

    protected override void Start()
    {
        if (IsLocal)
            MessageCenter.Instance.Register(LogicMessageType.GuardGameStartSpawn, StartSpawn, this);
    }

    protected override void OnDestroy()
    {
        if (IsLocal)
            StopSpawn();
    }

    protected override void Update()
    {
        if (IsLocal)
            IsActive = (WorldManager.Instance.HeroDirector?.GetAllHeros().Count ?? 0) >= PlayerCount;
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is { hasWaveSpawner: true } entity)
        {
            Waves = entity.waveSpawner.Waves;
            PlayerCount = entity.waveSpawner.PlayerCount;
            Radius = entity.waveSpawner.Radius;
        }
    }

    /// <summary>Starts the wave the message names; ignored while inactive or for a number that names no wave.</summary>
    public void StartSpawn(Message message)
    {
        if (!IsActive || Waves is null || message.DataAs<int?>() is not { } number) return;
        if (number < 1 || number - 1 >= Waves.Length) return;
        var wave = Waves[number - 1];
        var turns = wave.WaveTurns ?? [];
        if (wave.CurrentTurn >= turns.Length)
        {
            // A wave already played through has nothing left: report it clean again rather than leave a flow waiting.
            MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameWaveClean);
            return;
        }
        Spawn(wave, turns[wave.CurrentTurn]);
    }

    /// <summary>Drops the pending next turn; the wave keeps the turn it reached.</summary>
    public void StopSpawn()
    {
        _nextTurnDisposable?.Dispose();
        _nextTurnDisposable = null;
    }

    /// <summary>Spawns one turn's monsters, moves the wave on and schedules its next turn.</summary>
    public void Spawn(Wave wave, WaveTurn turn)
    {
        var walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        for (var i = 0; i < turn.Quantity; i++)
        {
            Radius = SpawnRadius;
            var position = Transform.Position;
            if (!RandomTool.RandomPointOnNavMesh(Transform.Position, SpawnRadius, walkable, ref position))
                position = Transform.Position;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = turn.Type,
                ActorType = turn.Type.ToString().StartsWith("Boss_", StringComparison.Ordinal) ? ActorType.Boss : ActorType.Monster,
                Position = position,
                Rotation = Transform.Rotation,
                GuardMode = true,
                Level = turn.Level,
                IngoreHero = turn.IngoreHero,
            });
        }

        wave.CurrentTurn++;
        _nextTurnDisposable?.Dispose();
        _nextTurnDisposable = Observable.Timer(TimeSpan.FromSeconds(turn.NextTime)).Subscribe((this, wave), static (_, state) =>
        {
            var (self, current) = state;
            var turns = current.WaveTurns ?? [];
            if (current.CurrentTurn < turns.Length)
                self.Spawn(current, turns[current.CurrentTurn]);
            else
                MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameWaveClean);
        });
    }
}
