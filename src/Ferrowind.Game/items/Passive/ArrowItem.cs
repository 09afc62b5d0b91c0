using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A mark on the archer's volley without values of its own; a second copy changes nothing.</summary>
public abstract class ArrowItem<TParam>(ItemType itemType) : ParamItem<TParam>(itemType) where TParam : ItemParam<TParam>, new()
{
    public override void Stack(ItemSettings settings, uint totalCount) => IsAffecting = true;

    public override void Update(Hero owner) => IsAffecting = false;
}
