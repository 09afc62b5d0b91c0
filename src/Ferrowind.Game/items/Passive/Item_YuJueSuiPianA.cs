/*
 * Shortens skill D's cooldown by record A's CDTimeReduceRatio times the number of copies held.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_YuJueSuiPianA() : SkillDCooldownItem(ItemType.YuJueSuiPian_S5, static s => s.AttributeYuJueSuiPianA.CDTimeReduceRatio);
