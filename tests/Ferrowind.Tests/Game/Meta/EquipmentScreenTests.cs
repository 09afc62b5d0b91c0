/*
 * Tests the equipment page and its detail and craft popups in a menu scene whose saved equipment
 * is written as JSON by Pieces. Scene stores that text and the coins before the game starts; the
 * tests then find the grid and the slots under the Screens object, invoke their buttons and step
 * the host so that popups can open and close. Pieces are named by their index in the saved lists,
 * with -1 for none. The rules for picking craft pieces and the attribute lines are also tested
 * directly through static methods, without a popup.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The equipment page: the grid of unworn pieces, the slots, the detail popup's lines, price and buttons.</summary>
[Collection(EngineCollection.Name)]
public sealed class EquipmentScreenTests
{
    /// <summary>
    /// COINS is a marker that Scene replaces with a number; the text is not valid JSON until then.
    /// </summary>
    private const string Player = "{\"TutorialCompleted\":true,\"Coin\":COINS}";

    private static MenuScene Scene(int coins, string equipment) =>
        new(Player.Replace("COINS", coins.ToString()), prefs => prefs.SetString("equipment", equipment));

    /// <summary>Pieces by (id, level, craft level), the first worn in slot 0 unless <paramref name="worn"/> says otherwise.</summary>
    private static string Pieces(int worn, params (int Id, int Level, int Craft)[] pieces) =>
        "{\"EquipmentIdList\":[" + string.Join(",", pieces.Select(p => p.Id)) + "],\"EquipmentLevelList\":[" + string.Join(",", pieces.Select(p => p.Level))
        + "],\"EquipmentCraftLevelList\":[" + string.Join(",", pieces.Select(p => p.Craft)) + "],\"EquipmentSlotIndices\":[" + worn + "],\"UnCheckedEquipmentCount\":0}";

    private static InventoryView Grid => GameObject.Find("Screens")!.GetComponentsInChildren<InventoryView>(includeInactive: true).Single();

    private static EquipmentSlot SlotOf(EquipmentCategory category) =>
        GameObject.Find("Screens")!.GetComponentsInChildren<EquipmentSlot>(includeInactive: true).Single(s => s._category == category);

    /// <summary>
    /// The grid also keeps cells that are switched off, so tests must filter them out before
    /// counting.
    /// </summary>
    private static List<EquipmentInventoryButton> Active(InventoryView grid) => grid.Cells.Where(c => c.GameObject.ActiveSelf).ToList();

    [Fact]
    public void AnEmptyInventoryShowsWholeRowsOfEmptyCellsAndMorePiecesAddWholeRows()
    {
        // The only piece is worn, so the grid has none to show and is filled with empty cells up
        // to the size Fit returns.
        using var menu = Scene(0, Pieces(0, (0, 0, 0)));
        menu.Scene.Host.Step(3);
        var grid = Grid;
        var (columns, rows) = grid.Fit();
        Assert.True(rows >= 3);
        var cells = Active(grid);
        Assert.Equal(columns * rows, cells.Count);
        Assert.All(cells, c => Assert.False(c.Button!.Interactable));

        var equipment = menu.Scene.Resolve<EquipmentViewModel>();
        // One piece more than the visible cells hold forces one more whole row: with 4 columns and
        // 3 rows, 13 pieces would give 16 cells.
        for (var i = 0; i < columns * rows + 1; i++)
            equipment.AddEquipment(2, 0, 0);
        cells = Active(grid);
        Assert.Equal(columns * (rows + 1), cells.Count);
        Assert.Equal(columns * rows + 1, cells.Count(c => c.Button!.Interactable));
        // Levels are stored from 0 and shown from 1.
        Assert.Equal("Lv.1", cells[0]._textLevel!.Text);
    }

    [Fact]
    public void APieceIsWornFromItsCellAndTakenOffFromItsSlot()
    {
        // A worn index of -1 leaves the slots empty, so the armour starts in the grid.
        using var menu = Scene(0, Pieces(-1, (2, 1, 0)));
        menu.Scene.Host.Step(3);
        var armour = SlotOf(EquipmentCategory.Armor);
        Assert.False(armour._imageIcon!.GameObject.ActiveSelf);
        var cell = Active(Grid)[0];
        Assert.Equal(0, cell.EquipmentIndex);

        cell.Button!.OnClick.Invoke();
        var popup = Assert.IsType<EquipPopup>(PopupManager.Current.Top);
        Assert.Equal("Level 2", popup._textLevel!.Text);
        Assert.True(popup._buttonEquip!.GameObject.ActiveSelf);
        Assert.False(popup._buttonUnload!.GameObject.ActiveSelf);
        popup._buttonEquip.OnClick.Invoke();
        // Gives the popup time to close, so that the next one opened is on top.
        menu.Scene.Host.Step(30);
        Assert.Equal(0, armour.EquipmentIndex);
        Assert.True(armour._imageIcon.GameObject.ActiveSelf);
        // A worn piece leaves the grid, and the slot now holds its index.
        Assert.DoesNotContain(Active(Grid), c => c.EquipmentIndex == 0);

        armour._button!.OnClick.Invoke();
        var again = Assert.IsType<EquipPopup>(PopupManager.Current.Top);
        Assert.True(again._buttonUnload!.GameObject.ActiveSelf);
        again._buttonUnload.OnClick.Invoke();
        menu.Scene.Host.Step(30);
        Assert.Equal(-1, armour.EquipmentIndex);
        Assert.False(armour._imageIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDetailLinesLeaveOutZeroAttributesAndWriteFractionsAsPercent()
    {
        using var menu = Scene(0, Pieces(0, (0, 0, 0)));
        // A line is left out when the attribute is zero now, even if the next level raises it: the
        // critical line is missing at level 0 and appears at level 1.
        var setting = menu.Scene.Resolve<EquipmentSetting>();
        // The first sword: attack 12 (15 next), no hit points, critical damage from 0 to 1%.
        Assert.Equal("Attack 12 <color=#7CE36BFF>+3</color>\n", EquipPopup.AttributeLines(setting, 0, 0));
        Assert.Equal("Attack 15 <color=#7CE36BFF>+3</color>\nCritical 1.0% <color=#7CE36BFF>+1.0%</color>\n", EquipPopup.AttributeLines(setting, 0, 1));
        Assert.Equal("15.0%", EquipPopup.Percent(0.15f));
        // The last level has nothing to add.
        var last = setting.Equipments[0].LevelAttributeList.Length - 1;
        // With no next level there is no increase to write, so the coloured part is gone.
        Assert.DoesNotContain("<color", EquipPopup.AttributeLines(setting, 0, last));
    }

    [Theory]
    // Coins enough: the price shown and the upgrade on.
    [InlineData(1000, false, 0, 0, true, true)]
    // Coins short, no spare copy: the price in the not-enough colour and the upgrade off.
    [InlineData(10, false, 0, 0, true, false)]
    // Coins short but a spare copy: the upgrade on.
    [InlineData(10, true, 0, 0, true, true)]
    // At the craft level's highest level (3 for craft level 0): the price shown, the upgrade off.
    [InlineData(100000, false, 3, 0, true, false)]
    // At the last level: no price, the upgrade off.
    [InlineData(100000, false, 10, 3, false, false)]
    public void TheUpgradeButtonAndPriceFollowTheCoinsTheSpareCopiesAndTheLevelCaps(int coins, bool spare, int level, int craft, bool priced, bool on)
    {
        // The spare is a second piece with the same id and craft level, not worn.
        var pieces = spare ? new[] { (0, level, craft), (0, 0, 0) } : new[] { (0, level, craft) };
        using var menu = Scene(coins, Pieces(0, pieces));
        menu.Scene.Host.Step(3);
        SlotOf(EquipmentCategory.Weapon)._button!.OnClick.Invoke();
        var popup = Assert.IsType<EquipPopup>(PopupManager.Current.Top);
        Assert.Equal(priced, popup._upgradePriceRoot!.ActiveSelf);
        Assert.Equal(on, popup._buttonUpgrade!.Interactable);
        // This also covers the craft level's cap, where 100000 coins would be plenty: the price
        // takes the not-enough colour there too.
        if (priced && !on)
            Assert.Equal(EquipPopup.NotEnough(menu.Scene.Resolve<UiSettings>()), popup._textUpgradeCoin!.Color);
        if (!on)
            return;

        // Upgrading raises the level, pays coins only without a spare copy, and closes the popup with no choice.
        var chosen = new List<Operator>();
        var equipment = menu.Scene.Resolve<EquipmentData>();
        // Shown again on the same popup to get an observable the test can listen to; the page
        // opened it the first time.
        popup.Show(Operator.Unload, 0).Subscribe(op => chosen.Add(op));
        popup._buttonUpgrade.OnClick.Invoke();
        menu.Scene.Host.Step(30);
        Assert.Equal(level + 1, equipment.EquipmentLevelList[0]);
        // The first upgrade costs 100, so 1000 becomes 900; with a spare copy the 10 coins stay as
        // they are.
        Assert.Equal(spare ? coins : coins - 100, menu.Player.Coin);
        Assert.Empty(chosen);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void APickChoosesTheTargetAgainClearsAllTakesOutOneMaterialAloneAndIsIgnoredOnceTheSlotsAreFull()
    {
        var none = new CraftData(-1, []);
        // The arguments are the current choice, the picked index and the number of material slots.
        // With no target yet, the pick becomes the target.
        var target = CraftPopup.Next(none, 4, 2);
        Assert.Equal(4, target.EquipmentIndex);
        var one = CraftPopup.Next(target, 1, 2);
        var two = CraftPopup.Next(one, 7, 2);
        Assert.Equal([1, 7], two.Materials);
        // Once both slots are taken, a further pick returns the same instance, unchanged.
        Assert.Same(two, CraftPopup.Next(two, 9, 2));
        Assert.Equal([7], CraftPopup.Next(two, 1, 2).Materials);
        // Taking out 1 moves 7 to the front, and a new pick goes in at the end.
        Assert.Equal([7, 9], CraftPopup.Next(CraftPopup.Next(two, 1, 2), 9, 2).Materials);
        // 4 is the target itself, so picking it again resets the materials as well.
        var cleared = CraftPopup.Next(two, 4, 2);
        Assert.Equal(-1, cleared.EquipmentIndex);
        Assert.Empty(cleared.Materials);
    }

    [Fact]
    public void CraftingFromTheEquipmentPageSpendsTheMaterialsWornOnesTooAndTheCoinsAndShowsTheCraftedPiece()
    {
        // Two swords and a worn sword of craft level 0, an armour of craft level 0 and a sword of craft level 1.
        using var menu = Scene(600, Pieces(2, (0, 2, 0), (1, 0, 0), (0, 0, 0), (2, 0, 0), (0, 0, 1)));
        menu.Scene.Host.Step(3);
        // The name alone may not be unique, so the button must also carry the craft component.
        GameObject.Find("Screens")!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Craft" && b.GetComponent<EquipmentCraftButton>() is not null)
            .OnClick.Invoke();
        var popup = Assert.IsType<CraftPopup>(PopupManager.Current.Top);
        Assert.True(popup._buttonCraft!.GameObject.ActiveSelf);
        Assert.False(popup._buttonCraft.Interactable);
        menu.Scene.Host.Step(2);
        var cells = popup._inventory!.Cells.Where(c => c.GameObject.ActiveSelf).ToList();
        // The worn piece is listed here, unlike in the page's grid; cells without a piece have a
        // negative index and are not counted.
        Assert.Equal(5, cells.Count(c => c.EquipmentIndex >= 0));
        // Finds a cell by its piece's index rather than its position, and afresh on each call.
        CraftInventoryButton Cell(int index) => popup._inventory.Cells.First(c => c.EquipmentIndex == index);

        popup.Pick(0);
        menu.Scene.Host.Step(2);
        // Only swords of craft level 0 stay clickable, the worn one included, and the target itself.
        Assert.True(Cell(0).Button!.Interactable);
        Assert.True(Cell(1).Button!.Interactable);
        Assert.True(Cell(2).Button!.Interactable);
        Assert.True(Cell(2)._labelEquiped!.ActiveSelf);
        Assert.False(Cell(3).Button!.Interactable);
        Assert.False(Cell(4).Button!.Interactable);
        Assert.True(popup._buttonCraft.GameObject.ActiveSelf);
        Assert.False(popup._buttonCraft.Interactable);

        // Piece 1 has another id than the target but is also a sword of craft level 0, which is
        // enough for a material. The two picks fill both slots, and 600 coins cover the price of
        // 500.
        popup.Pick(1);
        popup.Pick(2);
        Assert.True(popup._buttonCraft.Interactable);
        Assert.Equal("500", popup._buttonCraft.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Price").Text);
        popup._buttonCraft.OnClick.Invoke();
        menu.Scene.Host.Step(30);

        var data = menu.Scene.Resolve<EquipmentData>();
        Assert.Equal(100, menu.Player.Coin);
        // Of the five pieces the two materials are gone, and the target stays at index 0 with its
        // craft level raised to 1.
        Assert.Equal(3, menu.Scene.Resolve<EquipmentViewModel>().EquipmentCount);
        Assert.Equal(1, data.EquipmentCraftLevelList[0]);
        // Piece 2 was worn and has been spent, so its slot must let go of the index, which would
        // now name another piece.
        Assert.DoesNotContain(2, data.EquipmentSlotIndices);
        Assert.IsType<CraftSuccessPopup>(PopupManager.Current.Top);
    }

    [Fact]
    public void TheCraftButtonIsHiddenOnceTheTargetIsClearedAndCancelCraftsNothing()
    {
        // Three matching pieces fill a craft completely, so the 10 coins are all that can hold the
        // button off.
        using var menu = Scene(10, Pieces(-1, (0, 0, 0), (0, 0, 0), (0, 0, 0)));
        menu.Scene.Host.Step(3);
        var popup = menu.Scene.Resolve<CraftPopupFactory>().Create();
        var answers = new List<CraftData>();
        popup.Show(menu.Scene.Resolve<EquipmentViewModel>()).Subscribe(c => answers.Add(c));
        popup.Pick(0);
        popup.Pick(1);
        popup.Pick(2);
        // Coins short of the price: all slots filled, the button still off.
        Assert.False(popup._buttonCraft!.Interactable);
        // Picking the target again clears the whole choice, so the button is hidden rather than
        // just switched off.
        popup.Pick(0);
        Assert.False(popup._buttonCraft.GameObject.ActiveSelf);
        popup._buttonCancel!.OnClick.Invoke();
        menu.Scene.Host.Step(30);
        // Cancel closes the popup without emitting a choice, so nothing is spent.
        Assert.Empty(answers);
        Assert.False(popup.IsShowing);
        Assert.Equal(3, menu.Scene.Resolve<EquipmentViewModel>().EquipmentCount);
    }
}
