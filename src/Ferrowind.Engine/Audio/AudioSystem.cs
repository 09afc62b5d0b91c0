using System.Numerics;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Audio;

/// <summary>
/// The audio hub of a loop: one backend, one mixer, the clip library and the listener.
/// Once per frame, in the post-late-update phase, the loop's audio pass moves mixer fades, ticks the
/// backend and re-mixes every sounding source (group gain × source volume × distance).
/// Headless runs get a <see cref="SilentAudioBackend"/>; the window installs its device backend.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private static AudioSystem? s_detached;
    private bool _disposed;

    public AudioSystem(IAudioBackend backend, AudioMixer mixer, AudioClipLibrary? clips = null)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Mixer = mixer ?? throw new ArgumentNullException(nameof(mixer));
        Clips = clips ?? new AudioClipLibrary();
    }

    /// <summary>The current loop's audio; a silent one with the default mixer until the host hands in another.</summary>
    /// <remarks>Reading it from a running loop also makes sure that loop runs the audio pass, so fades move
    /// even before any source exists. Outside every loop it reads a silent system that no loop uses; setting it
    /// needs a running loop. A system handed in stays its giver's to dispose.</remarks>
    public static AudioSystem Current
    {
        get
        {
            if (GameLoop.Current is not { } loop) return s_detached ??= CreateSilent();
            AudioScene.AttachTo(loop);
            return For(loop);
        }
        set => GameLoop.RequireCurrent().Modules.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The loop's audio without the audio-pass check, for the audio pass itself.</summary>
    internal static AudioSystem For(GameLoop loop) => loop.Modules.Get<AudioSystem>();

    /// <summary>A silent system over the default mixer, for headless runs and tests.</summary>
    public static AudioSystem CreateSilent() => new(new SilentAudioBackend(), AudioMixer.CreateDefault());

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; }

    public AudioClipLibrary Clips { get; }

    /// <summary>Where 3D sounds are heard from; the listener component or the camera writes it each frame.</summary>
    public Vector3 ListenerPosition { get; set; }

    /// <summary>Orientation of the listener; its right axis decides stereo pan.</summary>
    public Quaternion ListenerRotation { get; set; } = Quaternion.Identity;

    /// <summary>Below this distance a 3D sound is at full volume.</summary>
    public float MinDistance { get; set; } = 5f;

    /// <summary>At and beyond this distance a 3D sound is silent; in between it fades linearly.</summary>
    public float MaxDistance { get; set; } = 60f;

    /// <summary>Linear gain and pan for a sound at a position, heard by the listener.</summary>
    public (float Gain, float Pan) Spatialize(Vector3 position, float spatialBlend)
    {
        if (spatialBlend <= 0f) return (1f, 0f);
        var offset = position - ListenerPosition;
        var distance = offset.Length();
        var range = MathF.Max(1e-3f, MaxDistance - MinDistance);
        var attenuation = distance <= MinDistance ? 1f : Math.Clamp(1f - (distance - MinDistance) / range, 0f, 1f);
        var pan = 0f;
        if (distance > 1e-4f)
        {
            var right = Vector3.Transform(Vector3.UnitX, ListenerRotation);
            pan = Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f);
        }
        var blend = MathF.Min(1f, spatialBlend);
        return (1f + (attenuation - 1f) * blend, pan * blend);
    }

    /// <summary>Once per frame, real time: mixer fades and the backend's tick.</summary>
    public void Update(float unscaledDeltaTime)
    {
        Mixer.Update(unscaledDeltaTime);
        Backend.Tick(unscaledDeltaTime);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Backend.StopAll();
        Backend.Dispose();
        // The loop that uses this system makes a silent one when next asked.
        if (GameLoop.Current is { } loop && ReferenceEquals(loop.Modules.Find<AudioSystem>(), this)) loop.Modules.Set<AudioSystem>(null);
    }
}
