/*
 * Hands itself to the world hub in Awake, through WorldManager.Instance.Register.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui;

/// <summary>Owns the scene's audio sources.</summary>
public class AudioSourceDirector : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);
}
