using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Popups;

/// <summary>
/// The popup names registered for popup templates: a copy made of a template takes its registered name, so every
/// showing of one popup kind is named alike whatever its template is called.
/// </summary>
public sealed class PopupDatabase
{
    private readonly Dictionary<GameObject, string> _byTemplate = new();
    private readonly Dictionary<Type, string> _byComponent = new();

    public void Register(GameObject template, string popupName) => _byTemplate[template] = popupName;

    /// <summary>Names every template whose root carries a popup component of this type.</summary>
    public void Register(Type popupComponent, string popupName) => _byComponent[popupComponent] = popupName;

    /// <summary>The name registered for the template (or its popup component's type), or null.</summary>
    public string? GetPopupName(GameObject template)
    {
        if (_byTemplate.TryGetValue(template, out var name)) return name;
        foreach (var component in template.GetComponents<Component>())
            if (_byComponent.TryGetValue(component.GetType(), out name)) return name;
        return null;
    }

    /// <summary>The registered name, else the template's own.</summary>
    public string NameFor(GameObject template) => GetPopupName(template) ?? template.Name;
}
