using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui;

/// <summary>Owns the scene's audio sources.</summary>
public class AudioSourceDirector : Behaviour
{
    protected override void Awake() => WorldManager.Instance.AudioSourceDirector = this;

    protected override void OnDestroy()
    {
        if (WorldManager.Instance.AudioSourceDirector == this)
            WorldManager.Instance.AudioSourceDirector = null;
    }
}
