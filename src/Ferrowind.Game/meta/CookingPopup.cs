using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// A popup: a component on its template's root (see PopupTemplates); its factory makes a named copy.
public class CookingPopup : Behaviour { }

public sealed class CookingPopupFactory : Factory<CookingPopup> { }
