using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The scene's shadow quality. It starts from the world's phone default (this build lays out as the phone game)
/// and tells the shadow components that listen whenever it changes; setting the value it already has tells nobody.
/// </summary>
public sealed class GraphicQualityManager : SceneSingleton<GraphicQualityManager>
{
    private SHADOWQUALITY _shadowQuality = SHADOWQUALITY.Invalid;

    /// <summary>Raised with the new quality after each change.</summary>
    public event Action<SHADOWQUALITY>? ShadowQualityChangedEvent;

    public SHADOWQUALITY ShadowQuality
    {
        get => _shadowQuality;
        set
        {
            if (value == _shadowQuality) return;
            _shadowQuality = value;
            ShadowQualityChangedEvent?.Invoke(value);
        }
    }

    protected override void Start() =>
        ShadowQuality = (WorldManager.Instance.WorldData?.GraphicConfig?.ShadowConfig ?? new ShadowConfig()).DefaultMobileShadowQuality;
}
