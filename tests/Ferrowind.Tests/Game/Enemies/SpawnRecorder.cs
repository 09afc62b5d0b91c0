using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>Every spawn request posted while it lives, with the real time and frame it was posted at.</summary>
internal sealed class SpawnRecorder : IDisposable
{
    private readonly IDisposable _subscription;

    public SpawnRecorder()
    {
        _subscription = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(this, static (msg, self) =>
        {
            if (msg.DataAs<SpawnActorData>() is { } data)
                self.All.Add((Time.RealtimeSinceStartup, Time.FrameCount, data));
        });
    }

    public readonly List<(float Time, long Frame, SpawnActorData Data)> All = new();

    public IEnumerable<SpawnActorData> Of(ActorType type) => All.Where(s => s.Data.ActorType == type).Select(s => s.Data);

    /// <summary>The requests the actor made as owner (its bullets, zones and monsters), in order.</summary>
    public List<(float Time, long Frame, SpawnActorData Data)> By(ActorEntity owner) =>
        All.Where(s => ReferenceEquals(s.Data.OwnerEntity, owner.Entity)).ToList();

    public void Dispose() => _subscription.Dispose();
}
