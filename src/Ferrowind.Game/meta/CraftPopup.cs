using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// A popup: a component on its template's root (see PopupTemplates); its factory makes a named copy.
public class CraftPopup : Behaviour { }

public sealed class CraftPopupFactory : Factory<CraftPopup> { }
