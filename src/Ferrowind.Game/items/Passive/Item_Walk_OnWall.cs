/*
 * Ties WalkItem to the "Wall" name and the HeroAvoidWall layer.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Walk_OnWall() : WalkItem(ItemType.Walk_OnWall, "Wall", CollisionLayer.HeroAvoidWall);
