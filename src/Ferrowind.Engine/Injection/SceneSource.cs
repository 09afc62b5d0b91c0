using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// Makes a binding's object on the scene side: a new component on a new scene object, or a copy of a
/// template. Either way the new object's components are injected before any of them wakes.
/// </summary>
internal sealed class SceneSource
{
    public SceneSource(Type productType, GameObject? template)
    {
        ProductType = productType;
        Template = template;
    }

    public Type ProductType { get; }

    public GameObject? Template { get; }

    public Transform? Parent { get; set; }

    public string? ObjectName { get; set; }

    public object Make(DiContainer container)
    {
        if (Template != null)
        {
            GameObject copy = container.InstantiateTemplate(Template, Parent, ObjectName);
            if (ProductType == typeof(GameObject)) return copy;
            return FindComponent(copy, ProductType)
                ?? throw new InvalidOperationException($"The template {Template.Name} has no {ProductType.Name}.");
        }
        if (!typeof(Component).IsAssignableFrom(ProductType))
        {
            throw new InvalidOperationException($"{ProductType.Name} is not a component, so it cannot be put on a new scene object.");
        }
        return container.InstantiateComponentOnNewGameObject(ProductType, ObjectName ?? ProductType.Name, Parent);
    }

    /// <summary>Switches a pooled product's scene object on or off.</summary>
    public static void SetActive(object product, bool active)
    {
        GameObject gameObject = product as GameObject ?? ((Component)product).GameObject;
        gameObject.SetActive(active);
    }

    private static Component? FindComponent(GameObject root, Type type)
    {
        foreach (Component component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }
}
