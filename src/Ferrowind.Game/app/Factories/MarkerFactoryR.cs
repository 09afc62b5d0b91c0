/*
 * Uses the kind id as an index into the asset table; the inherited Create logs and returns null
 * until that entry's template is loaded.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Game.Framework.Logging;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>Spawn-marker views by marker type.</summary>
public sealed class MarkerFactoryR : ObjectAssetReferenceFactoryR
{
    public MarkerFactoryR(ObjectViewFactory objectFactory, AssetReference?[] assets, ObjectTransform root, ILogger logger)
        : base(objectFactory, assets, root, logger)
    {
    }
}
