/*
 * Drives a GetItemDropdown through its Dropdown and Button in a live hero scene and checks what
 * reaches the main hero. CountingDropdown notes each Give call and passes it on to the base, so
 * one choice shows both in the list and in the inventory. The parts are wired before the host
 * steps, and the options are read after it.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using GetItemDropdown = Ferrowind.Game.Framework.World.GetItemDropdown;

namespace Ferrowind.Tests.Game.Heroes;

/// <summary>The developer drop-down that hands items to the main hero, in the game scene with a real hero.</summary>
[Collection(EngineCollection.Name)]
public sealed class GetItemDropdownTests
{
    private sealed class CountingDropdown : GetItemDropdown
    {
        public readonly List<ItemType> Given = new();

        protected override void Give(ItemType itemType)
        {
            Given.Add(itemType);
            base.Give(itemType);
        }
    }

    [Fact]
    public void AChoiceGivesTheMainHeroThatItemAndTheButtonGivesItsFortyThreeItems()
    {
        using var scene = new HeroScene("Hero_2");
        var go = new GameObject("ItemDropdown");
        var dropdown = go.AddComponent<Dropdown>();
        var button = new GameObject("GetAll").AddComponent<Button>();
        var tool = go.AddComponent<CountingDropdown>();
        tool._getAllItem = button;
        scene.Host.Step();

        Assert.Equal(GetItemDropdown.OptionCount, dropdown.Options.Count);
        Assert.Equal("JiuLongJian_6", dropdown.Options[5].Text);
        Assert.Empty(tool.Given);

        // Option 5 reads JiuLongJian_6, so setting this value must give that very item, once.
        dropdown.Value = 5;
        Assert.Equal([ItemType.JiuLongJian_6], tool.Given);
        Assert.Equal(1, scene.Hero.Inventory!.GetItem(ItemType.JiuLongJian_6)!.Count);

        tool.Given.Clear();
        button.OnClick.Invoke();
        Assert.Equal(43, tool.Given.Count);
        Assert.DoesNotContain((ItemType)22, tool.Given);
        // Compares the list with itself sorted by number: the button must give the items in rising
        // enum order.
        Assert.Equal(tool.Given.OrderBy(t => (int)t), tool.Given);

        // Gone with its object, the tool gives nothing more.
        EngineObject.Destroy(go);
        scene.Host.Step();
        tool.Given.Clear();
        // The value was 5, so 6 is a real change that a listener still attached would answer.
        dropdown.Value = 6;
        button.OnClick.Invoke();
        Assert.Empty(tool.Given);
    }
}
