/*
 * Ties WalkItem to the "Water" name and the HeroAvoidWater layer.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Walk_OnWater() : WalkItem(ItemType.Walk_OnWater, "Water", CollisionLayer.HeroAvoidWater);
