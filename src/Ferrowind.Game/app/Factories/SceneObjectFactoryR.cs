using Ferrowind.Engine.Assets;
using Ferrowind.Game.Framework.Logging;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>Views of the asset-reference table by object type (monsters whose entity carries <c>ObjectR</c>).</summary>
public sealed class SceneObjectFactoryR : ObjectAssetReferenceFactoryR
{
    public SceneObjectFactoryR(ObjectViewFactory objectFactory, AssetReference?[] assets, ObjectTransform root, ILogger logger)
        : base(objectFactory, assets, root, logger)
    {
    }
}
