using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Model;

/// <summary>The skill point counted in the inventory; it takes no effect of its own when its count changes.</summary>
public sealed class SkillItem : Item
{
#pragma warning disable CS0612 // the skill point is still counted
    public SkillItem() : base(ItemType.SkillPoint)
#pragma warning restore CS0612
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}
