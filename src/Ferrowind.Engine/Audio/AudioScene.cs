using System.Runtime.CompilerServices;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Audio;

/// <summary>
/// The audio pass of one loop, after every late update: the listener is placed, the process's
/// <see cref="AudioSystem"/> moves its fades and ticks its backend on real time (fades go on while
/// the game is paused), then every source re-mixes its voices.
/// </summary>
public sealed class AudioScene
{
    private static readonly ConditionalWeakTable<GameLoop, AudioScene> s_scenes = new();
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();

    private AudioScene(GameLoop loop) => loop.AddHook(FramePhase.PostLateUpdate, Tick);

    /// <summary>Makes sure the loop runs the audio pass (the host calls this; sources and listeners do it too).</summary>
    public static AudioScene AttachTo(GameLoop loop) => s_scenes.GetValue(loop, static l => new AudioScene(l));

    internal static AudioScene Current => AttachTo(GameLoop.RequireCurrent());

    internal static AudioScene? Find() => GameLoop.Current is { } loop && s_scenes.TryGetValue(loop, out var s) ? s : null;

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

    private void Tick()
    {
        var system = AudioSystem.Installed;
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
