using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Views;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>
/// Makes views from templates loaded at once by resource path. A path without a view template gives null
/// without a word; the caller reports it.
/// </summary>
public class ObjectResourceFactory : IObjectFactory
{
    private readonly ObjectViewFactory _objectFactory;
    private readonly ObjectTransform _root;
    private readonly Func<int, string> _getPath;

    public ObjectResourceFactory(ObjectViewFactory objectFactory, ObjectTransform root, Func<int, string> getPath)
    {
        _objectFactory = objectFactory;
        _root = root;
        _getPath = getPath;
    }

    public IObject? Create(int kindId, Vector3 position, Quaternion rotation)
    {
        var path = _getPath(kindId);
        if (string.IsNullOrEmpty(path) || !AssetLoader.IsValidKey(path))
            return null;
        var template = Resources.Load<GameObject>(path)?.GetComponent<ObjectView>();
        if (template is null)
            return null;
        return _objectFactory.Create(ViewPlacement.Place(template, _root, position, rotation));
    }
}
