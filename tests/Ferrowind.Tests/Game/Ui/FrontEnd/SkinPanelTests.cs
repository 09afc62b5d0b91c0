/*
 * Checks the panel that switches a hero's look together with the two things that follow it: the
 * exhibit on the stand and the lobby's display group. The constructor wires all three by hand,
 * with one hero that has a single look and one that has two, and records each look change message.
 * Tests pick a hero with TryToShow and press the change button. What the press does depends on
 * whether the save lists the hero as completed: it either switches and stores the look or opens a
 * tip for a second.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>The picked hero's skin panel beside the exhibit stand and the lobby's display group of that hero.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkinPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly VornSerializableGameData _save = new();
    private readonly DctionaryHeroSkinData _skins = new();
    private readonly HeroChangeSkinUI _panel;
    private readonly HeroPresentation _stand;
    private readonly LobbyHeroDisplayGroup _lancer;
    /// <summary>
    /// Look changes announced through the message centre, in order; showing a hero may add entries
    /// as well as pressing the button.
    /// </summary>
    private readonly List<ChangeHeroSkinData> _changes = new();

    public SkinPanelTests()
    {
        new GameObject("world").AddComponent<FrontEndWorldStep>();
        _stand = new GameObject("stand").AddComponent<HeroPresentation>();
        _stand.Init(LobbyScene.BuildExhibitFactory());
        var group = new GameObject("lancer");
        // The group is activated only after its category and both look templates are set, so it
        // wakes with its map complete.
        group.SetActive(false);
        _lancer = group.AddComponent<LobbyHeroDisplayGroup>();
        _lancer._heroCategory = HeroCategory.Hero_C;
        _lancer._heroSkinTemplateMap[HeroSkinType.Skin_A] = new GameObject("a");
        _lancer._heroSkinTemplateMap[HeroSkinType.Skin_B] = new GameObject("b");
        group.SetActive(true);

        var root = new GameObject("skin");
        // The panel stays inactive here and is opened by TryToShow, by which time its save, look
        // map and stand are all in place.
        root.SetActive(false);
        _panel = root.AddComponent<HeroChangeSkinUI>();
        _panel.SaveData = _save;
        _panel.SkinMap = _skins;
        _panel._heroPresentation = _stand;
        _panel._changeButton = InterfaceFactory.CreateButton(root.Transform, "change", "");
        _panel._lockTip = new GameObject("tip");
        _panel._lockTip.SetActive(false);
        var lancer = new HeroSkinData { HeroCategory = HeroCategory.Hero_C };
        lancer.DictionaryHeroSkinInfoMap[HeroSkinType.Skin_A] = new HeroSkinInfo { ObjectType = ObjectType.Hero_3 };
        lancer.DictionaryHeroSkinInfoMap[HeroSkinType.Skin_B] = new HeroSkinInfo { ObjectType = ObjectType.Hero_3_1 };
        var archer = new HeroSkinData { HeroCategory = HeroCategory.Hero_A };
        archer.DictionaryHeroSkinInfoMap[HeroSkinType.Skin_A] = new HeroSkinInfo { ObjectType = ObjectType.Hero_1 };
        // The two cases the panel tells apart: Hero_A has one look and nothing to switch to,
        // Hero_C has two.
        _panel._heroSkinDatas = [archer, lancer];
        MessageCenter.Instance.Register(LogicMessageType.ChangeLobbyHeroSkin, m => _changes.Add(m.DataAs<ChangeHeroSkinData>()!));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AHeroWithOneSkinShowsNothingAndALockedHerosPressShowsTheTipForASecondRestartedByASecondPress()
    {
        // With a single look there is nothing to choose, so the panel stays hidden.
        _panel.TryToShow(HeroCategory.Hero_A);
        Assert.False(_panel.GameObject.ActiveSelf);

        _panel.TryToShow(HeroCategory.Hero_C);
        Assert.True(_panel.GameObject.ActiveSelf);
        _panel._changeButton!.OnClick.Invoke();
        _host.Step(30);
        Assert.True(_panel.IsLockTipShown);
        _panel._changeButton.OnClick.Invoke();
        // This is 75 frames after the first press, past its second of 60 frames, but only 45 after
        // the second press. The tip is still open only because the second press restarted the
        // time. The next 20 frames make it 65, and the tip closes.
        _host.Step(45);
        Assert.True(_panel.IsLockTipShown);
        _host.Step(20);
        Assert.False(_panel.IsLockTipShown);
        // The presses on a locked hero stored nothing: the map still gives the first look.
        Assert.Equal(HeroSkinType.Skin_A, _skins[HeroCategory.Hero_C]);
    }

    [Fact]
    public void ACompletedHeroOnItsSecondSkinSwitchesToTheFirstStoresItAndTheLobbyFollows()
    {
        // Listing the hero as completed in the save is what unlocks the button.
        _save.AchievementDatas.HeroCompeletGame.Add(HeroCategory.Hero_C);
        _skins[HeroCategory.Hero_C] = HeroSkinType.Skin_B;
        _panel.TryToShow(HeroCategory.Hero_C);
        _host.Step(2);
        // The exhibit's name is a prefix followed by its object type; cutting the prefix leaves
        // the type to compare.
        Assert.Equal(ObjectType.Hero_3_1.ToString(), _stand.HeroInstance!.Name["Exhibit_".Length..]);
        Assert.True(_lancer._heroSkinTemplateMap[HeroSkinType.Skin_B].ActiveSelf);
        // Drops what was recorded while the panel opened, so that the list below holds only the
        // message caused by the press.
        _changes.Clear();

        _panel._changeButton!.OnClick.Invoke();
        _host.Step(2);
        Assert.Equal(HeroSkinType.Skin_A, _skins[HeroCategory.Hero_C]);
        // From the second of two looks the press goes round to the first, and it is announced
        // exactly once.
        Assert.Equal([(HeroCategory.Hero_C, HeroSkinType.Skin_A)], _changes.Select(c => (c.HeroCategory, c.HeroSkinType)));
        // The display group is not called by the test; it changes its templates in answer to the
        // message, so exactly one of the two is active.
        Assert.True(_lancer._heroSkinTemplateMap[HeroSkinType.Skin_A].ActiveSelf);
        Assert.False(_lancer._heroSkinTemplateMap[HeroSkinType.Skin_B].ActiveSelf);
        Assert.Equal(ObjectType.Hero_3, _stand._lastHeroType);
        Assert.False(_panel.IsLockTipShown);
    }
}
