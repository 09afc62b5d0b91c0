/*
 * Gives each popup a type to be looked up, attached and created by. The components and interfaces
 * have no members of their own; PopupTemplates lists the component types and adds each to its
 * template's root. Popups with an interface are created through it, so the callers of their
 * factories don't depend on the component class.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

// The in-run and meta popups, each a component on its template's root; their factories make a named copy.

public interface ISkillUpgradePopup { }

public interface IAngelPopup { }

public interface IDemonPopup { }

public interface IWheelPopup { }

public interface IEquipPopup { }

public interface ILevelFadePopup { }

/// <summary>
/// It does not implement IPopupContent, so PopupTemplates.Register adds the component and builds no
/// widgets for it.
/// </summary>
public class SkillUpgradePopup : Behaviour, ISkillUpgradePopup { }

public class AngelPopup : Behaviour, IAngelPopup { }

public class DemonPopup : Behaviour, IDemonPopup { }

/// <summary>
/// One component serves two templates, CoinWheelPopup and BossWheelPopup.
/// </summary>
public class WheelPopup : Behaviour, IWheelPopup { }

public class EquipPopup : Behaviour, IEquipPopup { }

public class LevelFadePopup : Behaviour, ILevelFadePopup { }

public class TalentPopup : Behaviour { }

public class PetPopup : Behaviour { }

public class CookingPopup : Behaviour { }

public class EnergyPopup : Behaviour { }

public class CraftPopup : Behaviour { }

public class CraftSuccessPopup : Behaviour { }

public class RevivePopup : Behaviour { }

public class ExtraEnergyPopup : Behaviour { }

public class ExitPopup : Behaviour { }

public class PaymentPopup : Behaviour { }

public sealed class SkillUpgradePopupFactory : Factory<ISkillUpgradePopup> { }

public sealed class AngelPopupFactory : Factory<IAngelPopup> { }

public sealed class DemonPopupFactory : Factory<IDemonPopup> { }

/// <summary>
/// Shares its product type with BossWheelPopupFactory; the separate factory types are what tell the
/// two wheels apart.
/// </summary>
public sealed class CoinWheelPopupFactory : Factory<IWheelPopup> { }

public sealed class BossWheelPopupFactory : Factory<IWheelPopup> { }

public sealed class EquipPopupFactory : Factory<IEquipPopup> { }

public sealed class LevelFadePopupFactory : Factory<ILevelFadePopup> { }

/// <summary>
/// From here on the factories are typed by the component itself, as these popups have no interface.
/// </summary>
public sealed class TalentPopupFactory : Factory<TalentPopup> { }

public sealed class PetPopupFactory : Factory<PetPopup> { }

public sealed class CookingPopupFactory : Factory<CookingPopup> { }

public sealed class EnergyPopupFactory : Factory<EnergyPopup> { }

public sealed class CraftPopupFactory : Factory<CraftPopup> { }

public sealed class CraftSuccessPopupFactory : Factory<CraftSuccessPopup> { }

public sealed class RevivePopupFactory : Factory<RevivePopup> { }

public sealed class ExtraEnergyPopupFactory : Factory<ExtraEnergyPopup> { }

public sealed class ExitPopupFactory : Factory<ExitPopup> { }

public sealed class PaymentPopupFactory : Factory<PaymentPopup> { }
