/*
 * Bind supplies the camera and the configurations, Begin picks one by shake type and stores the
 * camera's position as the origin, and Tick advances the shake by the frame's delta time. Each
 * offset is taken from that origin and not from the last position, so the jitter does not drift.
 * The shake ends itself in the Tick that reaches the duration, or at once through End.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Jitters the camera round where it stood when the shake began: full amplitude for three quarters of the duration,
/// falling linearly to nothing over the last quarter, then back at that place.
/// </summary>
public sealed class CameraShakeEffector : ICameraEffector
{
    private Camera? _camera;
    private Transform? _cameraTransform;
    private ShakeConfig[] _shakeConfigGroup = [];
    private ShakeConfig _curShakeConfig = new();
    private float _shakeElapsedTime;
    private Vector3 _originPos;
    private bool _isFinish = true;

    public Transform? LookAtTransform { get; set; }

    public CameraEffectorType EffectorType => CameraEffectorType.Shake;

    /// <summary>The amplitude of the last tick, in world units.</summary>
    public float Amplitude { get; private set; }

    public Vector3 Origin => _originPos;

    public void Bind(Camera camera, ShakeConfig[] configs)
    {
        _camera = camera;
        _cameraTransform = camera.Transform;
        _shakeConfigGroup = configs;
    }

    public void Begin(CameraEffectorData data)
    {
        var index = (int)data.ShakeType;
        // The unsigned cast turns a negative index into a huge one, so a single comparison rejects
        // both ends; a type outside the group gets a default configuration.
        _curShakeConfig = (uint)index < (uint)_shakeConfigGroup.Length ? _shakeConfigGroup[index] : new ShakeConfig();
        _originPos = _cameraTransform?.Position ?? Vector3.Zero;
        _isFinish = false;
        _shakeElapsedTime = 0f;
    }

    public void Tick()
    {
        if (_isFinish || _cameraTransform is null)
            return;
        _shakeElapsedTime += Time.DeltaTime;
        var e = _shakeElapsedTime;
        var duration = _curShakeConfig.Duration;
        // A duration of 0 fails this test, which keeps it out of the division below.
        if (e < duration)
        {
            // With a duration of 0.4, f is 0 up to 0.3 seconds; at 0.35 it is 3.5 - 3 = 0.5, which
            // halves the magnitude.
            var f = Mathf.Clamp01(4f * e / duration - 3f);
            var a = (1f - f) * _curShakeConfig.Magnitude;
            Amplitude = a;
            var r1 = EngineRandom.Value;
            var r2 = EngineRandom.Value;
            var r3 = EngineRandom.Value;
            _cameraTransform.Position = new Vector3(_originPos.X + (2f * r1 - 1f) * a, _originPos.Y + (2f * r3 - 1f) * a, _originPos.Z + (2f * r2 - 1f) * a);
            return;
        }
        Amplitude = 0f;
        _cameraTransform.Position = _originPos;
        _isFinish = true;
    }

    public void Reset()
    {
        if (_isFinish)
            return;
        // Marks the time as used up, so the next Tick takes the ending branch and finishes the
        // shake.
        _shakeElapsedTime = _curShakeConfig.Duration;
        if (_cameraTransform is not null)
            _cameraTransform.Position = _originPos;
    }

    public void End() => _isFinish = true;

    public bool IsFinish() => _isFinish;
}
