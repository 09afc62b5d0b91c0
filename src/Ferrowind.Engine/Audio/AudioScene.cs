using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Audio;

/// <summary>
/// The audio pass of one loop, after every late update: the listener is placed, the loop's
/// <see cref="AudioSystem"/> moves its fades and ticks its backend on real time (fades go on while
/// the game is paused), then every source re-mixes its voices.
/// </summary>
public sealed class AudioScene : ILoopModule
{
    private readonly GameLoop _loop;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();

    internal AudioScene(GameLoop loop) => _loop = loop;

    /// <summary>Makes sure the loop runs the audio pass (the host calls this; sources and listeners do it too).</summary>
    public static AudioScene AttachTo(GameLoop loop) => loop.Modules.Get<AudioScene>();

    internal static AudioScene Current => AttachTo(GameLoop.RequireCurrent());

    internal static AudioScene? Find() => GameLoop.Current?.Modules.Find<AudioScene>();

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void Remove(AudioListener listener) => _listeners.Remove(listener);

    void ILoopModule.Run() => Tick();

    private void Tick()
    {
        var system = AudioSystem.For(_loop);
        if (_listeners.Count > 0)
        {
            var t = _listeners[0].Transform;
            system.ListenerPosition = t.Position;
            system.ListenerRotation = t.Rotation;
        }
        system.Update(Time.UnscaledDeltaTime);
        for (var i = _sources.Count - 1; i >= 0; i--) _sources[i].Refresh(system);
    }
}
