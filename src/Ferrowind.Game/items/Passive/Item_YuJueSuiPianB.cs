/*
 * Shortens skill D's cooldown by record B's CDTimeReduceRatio times the number of copies held.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_YuJueSuiPianB() : SkillDCooldownItem(ItemType.YuJueSuiPian_S10, static s => s.AttributeYuJueSuiPianB.CDTimeReduceRatio);
