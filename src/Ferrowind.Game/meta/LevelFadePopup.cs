using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// A popup: a component on its template's root (see PopupTemplates); its factory makes a named copy.
public interface ILevelFadePopup { }

public class LevelFadePopup : Behaviour, ILevelFadePopup { }

public sealed class LevelFadePopupFactory : Factory<ILevelFadePopup> { }
