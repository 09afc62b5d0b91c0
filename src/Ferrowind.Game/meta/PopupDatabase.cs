using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>The popup package's names of the popups, by their component type.</summary>
public sealed class PopupDatabase
{
    private readonly Dictionary<Type, string> _names = new();

    public void Add(Type popup, string name) => _names[popup] = name;

    /// <summary>The name registered for the popup component's type, or null.</summary>
    public string? GetPopupName(Component popup) => _names.GetValueOrDefault(popup.GetType());
}
