using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Framework.Logging;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>
/// Makes views from templates held by asset references, which must be loaded first (<see cref="Preload"/> or
/// <see cref="PreloadAndReleaseAssets"/>): creating never starts a load.
/// </summary>
public class ObjectAssetReferenceFactoryR : ILoadingObjectFactory
{
    private readonly ObjectViewFactory _objectFactory;
    private readonly AssetReference?[] _assets;
    private readonly ObjectTransform _root;
    private readonly ILogger _logger;
    // The load each reference holds, so a second preload of a loaded entry waits on it instead of loading twice.
    private readonly Dictionary<AssetReference, AssetHandle<GameObject>> _loads = new(ReferenceEqualityComparer.Instance);
    // What the newest PreloadAndReleaseAssets wants: an older call that ends after it releases nothing it wants.
    private HashSet<AssetReference?> _wanted = new(ReferenceEqualityComparer.Instance);

    public ObjectAssetReferenceFactoryR(ObjectViewFactory objectFactory, AssetReference?[] assets, ObjectTransform root, ILogger logger)
    {
        _objectFactory = objectFactory;
        _assets = assets;
        _root = root;
        _logger = logger;
    }

    public IObject? Create(int kindId, Vector3 position, Quaternion rotation)
    {
        if (kindId < 0 || kindId >= _assets.Length)
        {
            _logger.Error(string.Format("type index out of range: {0}", kindId));
            return null;
        }
        var reference = _assets[kindId];
        if (reference is null)
        {
            _logger.Error("The template entry is invalid: " + kindId);
            return null;
        }
        if (reference.Asset is null)
        {
            _logger.Warning(string.Format("Asset is not loaded, continue after loading: {0}", reference));
            return null;
        }
        if (reference.Asset is not GameObject asset || asset.GetComponent<ObjectView>() is not { } template)
        {
            _logger.Error(string.Format("Asset is not object view: {0}", reference));
            return null;
        }
        return _objectFactory.Create(ViewPlacement.Place(template, _root, position, rotation));
    }

    public Task? PendingLoad(int kindId)
    {
        if (kindId < 0 || kindId >= _assets.Length || _assets[kindId] is not { } reference || reference.Asset is not null || !reference.RuntimeKeyIsValid())
            return null;
        return Preload(kindId);
    }

    /// <summary>Loads the template at <paramref name="assetId"/>; a bad index or a failed load fails the task.</summary>
    public async Task Preload(int assetId)
    {
        var reference = _assets[assetId] ?? throw new InvalidOperationException("The template entry is invalid: " + assetId);
        var template = await Load(reference);
        template?.FixShader();
    }

    public void Release(int assetId)
    {
        if (_assets[assetId] is { } reference)
            ReleaseReference(reference);
    }

    /// <summary>
    /// Leaves exactly the wanted templates loaded: loads the wanted ones not yet loaded, then releases the loaded
    /// ones no longer wanted. Flags beyond the table are ignored; a failed load fails the task before anything
    /// is released. When calls overlap (a level left while its templates load), the newest call's wishes decide
    /// what every call releases, so an older call ending last never unloads what the newer level needs.
    /// </summary>
    public async Task PreloadAndReleaseAssets(bool[] wanted)
    {
        var wantedSet = new HashSet<AssetReference?>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < wanted.Length && i < _assets.Length; i++)
            if (wanted[i])
                wantedSet.Add(_assets[i]);
        _wanted = wantedSet;

        var toLoad = wantedSet.Where(r => r is not null && r.Asset is null && r.RuntimeKeyIsValid()).Select(r => r!).ToList();
        var templates = await Task.WhenAll(toLoad.Select(Load));
        foreach (var template in templates)
            template?.FixShader();
        foreach (var reference in _assets)
            if (reference is not null && reference.Asset is not null && !_wanted.Contains(reference))
                ReleaseReference(reference);
    }

    private async Task<GameObject?> Load(AssetReference reference)
    {
        if (!_loads.TryGetValue(reference, out var handle) || !reference.IsValid())
        {
            handle = reference.LoadAssetAsync<GameObject>();
            _loads[reference] = handle;
        }
        return await handle;
    }

    private void ReleaseReference(AssetReference reference)
    {
        _loads.Remove(reference);
        reference.ReleaseAsset();
    }
}
