using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>Equipment pickups' views by equipment id, from the equipment definitions' resource paths.</summary>
public sealed class EquipmentFactoryR : ObjectResourceFactory
{
    public EquipmentFactoryR(ObjectViewFactory objectFactory, ObjectTransform root, Func<int, string> getPath)
        : base(objectFactory, root, getPath)
    {
    }
}
