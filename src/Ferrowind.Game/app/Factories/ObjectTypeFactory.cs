using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>Views by object type, from the resource path table.</summary>
public sealed class ObjectTypeFactory : ObjectResourceFactory
{
    public ObjectTypeFactory(ObjectViewFactory objectFactory, ObjectTransform root, Func<int, string> getPath)
        : base(objectFactory, root, getPath)
    {
    }
}
