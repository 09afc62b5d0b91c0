using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Levels;

/// <summary>
/// A scene component left from an earlier way of spawning: it starts and answers a spawn request without doing
/// anything, and nothing registers its handler; the spawn handler system makes every requested actor.
/// </summary>
public class SpawnManager : Behaviour
{
    protected override void Start()
    {
    }

    /// <summary>A spawn request; ignored.</summary>
    public void OnTryToSpawnActor(Message message)
    {
    }
}
