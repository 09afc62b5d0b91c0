using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui;

/// <summary>Plays the game's audio clips.</summary>
public class AudioClipManager : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);
}
