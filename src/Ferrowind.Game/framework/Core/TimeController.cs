using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Composes the engine's one time scale from independent layers: the engine scale is always the
/// product of the layer scales, so pausing and game-play speed never undo each other.
/// </summary>
public class TimeController<TLayer, TEnum> : Behaviour
    where TLayer : ITimeControllerLayer<TEnum>, new()
    where TEnum : struct, Enum
{
    private readonly List<float> _layerScale = new();
    private readonly ITimeControllerLayer<TEnum> _layer = new TLayer();

    /// <summary>Authored factors for debug input; nothing reads them.</summary>
    public float[] _debugSlowDownFactor = [];

    public float[] _debugSpeedUpFactor = [];

    public void Init()
    {
        for (var i = 0; i < _layer.Count(); i++)
            _layerScale.Add(1f);
    }

    public float GetLayerScale(TEnum type) => _layerScale[_layer.LayerIndex(type)];

    public void Scale(TEnum type, float scale)
    {
        _layerScale[_layer.LayerIndex(type)] = scale;
        ApplyScaleToEngine();
    }

    public void ResetByLayer(TEnum type) => Scale(type, 1f);

    public virtual void Reset()
    {
        for (var i = 0; i < _layerScale.Count; i++)
            _layerScale[i] = 1f;
        ApplyScaleToEngine();
    }

    public void ApplyScaleToEngine() => Time.TimeScale = ScaleProduct();

    protected virtual float ScaleProduct()
    {
        var product = 1f;
        foreach (var scale in _layerScale)
            product *= scale;
        return product;
    }

    /// <summary>The unscaled frame time times the scales of the layers up to and including <paramref name="type"/>.</summary>
    public virtual float GetScaledDeltaTime(TEnum type)
    {
        var delta = Time.UnscaledDeltaTime;
        var last = _layer.LayerIndex(type);
        for (var i = 0; i <= last; i++)
            delta *= _layerScale[i];
        return delta;
    }

    public void HandleDebugInput()
    {
    }
}
