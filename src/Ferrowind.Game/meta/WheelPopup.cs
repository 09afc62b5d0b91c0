using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// A popup: a component on its template's root (see PopupTemplates); its factory makes a named copy.
public interface IWheelPopup { }

public class WheelPopup : Behaviour, IWheelPopup { }

public sealed class CoinWheelPopupFactory : Factory<IWheelPopup> { }

public sealed class BossWheelPopupFactory : Factory<IWheelPopup> { }
