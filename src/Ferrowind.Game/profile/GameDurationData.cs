/*
 * Hands itself to the world manager on waking; it measures no time itself.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Profile;

/// <summary>The play-time tracker.</summary>
public class GameDurationData : Behaviour
{
    protected override void Awake() => WorldManager.Instance.GameDurationData = this;
}
