using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// A popup: a component on its template's root (see PopupTemplates); its factory makes a named copy.
public interface IEquipPopup { }

public class EquipPopup : Behaviour, IEquipPopup { }

public sealed class EquipPopupFactory : Factory<IEquipPopup> { }
