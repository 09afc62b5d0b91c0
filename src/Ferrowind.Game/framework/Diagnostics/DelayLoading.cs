using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Loads a scene in place of the loaded ones a while after it wakes (the timer outlives the component).</summary>
public class DelayLoading : Behaviour
{
    public float _delayTimeInSeconds = 5f;
    public string _sceneName = "Game";

    protected override void Awake()
    {
        var name = _sceneName;
        Timers.After(Math.Max(0f, _delayTimeInSeconds), () => SceneManager.LoadScene(name));
    }
}
