using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

// Scene objects: injecting components and copying templates so they wake already injected.
public sealed partial class DiContainer
{
    /// <summary>Injects every component of the scene object and of its children, inactive ones included, parents first.</summary>
    public void InjectGameObject(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        EnsureResolving(typeof(GameObject));
        foreach (Component component in gameObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            _injector.InjectOnce(component, []);
        }
    }

    /// <summary>
    /// Copies a template under <paramref name="parent"/> and injects the copy's components before any of
    /// them wakes, so their wake and start already see what they were given.
    /// </summary>
    public GameObject InstantiateTemplate(GameObject template, Transform? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        EnsureResolving(typeof(GameObject));
        GameObject copy = GameObject.Instantiate(template, _staging.Transform, instantiateInWorldSpace: false);
        if (name != null) copy.Name = name;
        InjectGameObject(copy);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>A new scene object carrying a new component of <paramref name="componentType"/>, injected before it wakes.</summary>
    public Component InstantiateComponentOnNewGameObject(Type componentType, string? name = null, Transform? parent = null)
    {
        EnsureResolving(componentType);
        var gameObject = new GameObject(name ?? componentType.Name);
        gameObject.Transform.SetParent(_staging.Transform, worldPositionStays: false);
        Component component = gameObject.AddComponent(componentType);
        InjectGameObject(gameObject);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return component;
    }

    public T InstantiateComponentOnNewGameObject<T>(string? name = null, Transform? parent = null) where T : Component =>
        (T)InstantiateComponentOnNewGameObject(typeof(T), name, parent);
}
