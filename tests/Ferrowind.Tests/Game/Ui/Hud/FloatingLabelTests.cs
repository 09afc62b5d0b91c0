/*
 * Checks the cards that float over things in a running game scene. Tests make bare entities near
 * the main hero, post show, hide and clean-up messages that name them as owners, run a few frames
 * and read the Cards of the scene's FloatingLabelView. Some steps call the view directly, to
 * choose a card's id or to move its point. The constructor also records the messages that switch
 * the use button on and off, which the view's cards are expected to cause.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class FloatingLabelTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly Hero _hero;
    /// <summary>
    /// Holds both kinds of message in order of arrival, so a test can check which came and that no
    /// other did.
    /// </summary>
    private readonly List<LogicMessageType> _useButton = new();

    public FloatingLabelTests()
    {
        _hero = _scene.WaitForMainHero();
        // Three more frames pass before listening starts, so messages delivered during the scene's
        // start are not recorded.
        _scene.Host.Step(3);
        MessageCenter.Instance.Register(LogicMessageType.ShowFloatLabel, m => _useButton.Add(m.Type));
        MessageCenter.Instance.Register(LogicMessageType.HideFloatLabel, m => _useButton.Add(m.Type));
    }

    public void Dispose() => _scene.Dispose();

    private static FloatingLabelView View => GameObject.FindAnyObjectOfType<FloatingLabelView>()!;

    /// <summary>
    /// The entity has only a position, given relative to the hero so that the card's point is in
    /// view wherever the hero stands.
    /// </summary>
    private CoreEntity Thing(Vector3 offset)
    {
        var entity = _scene.Contexts.core.CreateEntity();
        entity.AddPosition(_hero.Transform.Position + offset);
        return entity;
    }

    [Fact]
    public void AChestShownTwiceHasOneCardWithItsNewPriceNoKindBadgeAndLightsTheUseButton()
    {
        var chest = Thing(new Vector3(1f, 0f, 1f));
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = chest, GoldNum = 30, DisplayUpOffset = 1f });
        // Posted for the same owner before any frame has run. The owner decides the card, so the
        // second message changes the price from 30 to 45 and adds no card.
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = chest, GoldNum = 45, DisplayUpOffset = 1f });
        _scene.Host.Step(3);
        var card = Assert.Single(View.Cards.Values);
        Assert.Equal("45", card._textA!.Text);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.Null(card._itemEffetType); // a chest card has no kind badge
        Assert.Contains(LogicMessageType.ShowFloatLabel, _useButton);

        // Emptied so that the exact comparison below sees only what hiding the card causes.
        _useButton.Clear();
        MessageCenter.Instance.PostMessage(LogicMessageType.HideChestLabel, new HideLabelData { OwnerEntity = chest });
        _scene.Host.Step(2);
        Assert.Empty(View.Cards);
        Assert.Equal([LogicMessageType.HideFloatLabel], _useButton);
    }

    [Fact]
    public void AnItemsCardShowsItsNameDescriptionsAndBadgeAndALevelCleanUpLeavesOnlyReviveCards()
    {
        var item = Thing(new Vector3(-1f, 0f, 1f));
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowItemLabel, new ItemLabelDisplayData { OwnerEntity = item, ItemType = ItemType.JinQianJian_2, DisplayUpOffset = 1f });
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowSacrificeItemLabel, new SacrificeLabelDisplayData { OwnerEntity = Thing(Vector3.UnitZ), DisplayUpOffset = 1f });
        _scene.Host.Step(3);
        // The pattern also passes over cards without a title, such as the other card on show may
        // be; Single fails if no card or more than one has this name.
        var card = View.Cards.Values.Single(c => c._title is { Text: "Coin Sword" });
        Assert.StartsWith("Slain monsters burst for", card._textA!.Text);
        // A brace left in the text would mean that a placeholder in the description was not filled
        // in.
        Assert.DoesNotContain("{", card._textA.Text);
        Assert.True(card._itemEffetType!.GameObject.ActiveSelf);

        // Shown through the view directly, with an id of the test's own choosing, so that the one
        // key left after the clean-up can be recognised.
        var revive = new CommonLabelUIData { Id = 999_001, LabelType = FloatingLabelType.Revive, Position = _hero.Transform.Position };
        View.ShowLabel(revive);
        MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel);
        _scene.Host.Step(2);
        Assert.Equal([999_001u], View.Cards.Keys);
    }

    [Fact]
    public void ACardWhosePointLeavesTheViewportHidesAndComesBackWithIt()
    {
        var chest = Thing(new Vector3(0f, 0f, 1f));
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = chest, GoldNum = 10, DisplayUpOffset = 1f });
        _scene.Host.Step(3);
        var card = Assert.Single(View.Cards.Values);
        Assert.True(card.GameObject.ActiveSelf);
        // Takes the id of the card already shown, so UpdateLabel moves that card. A point 400
        // units to the side lies outside the view.
        var data = new CommonLabelUIData { Id = View.Cards.Keys.Single(), Position = _hero.Transform.Position + new Vector3(400f, 0f, 0f), DisplayOffset = 1f };
        View.UpdateLabel(data);
        // No frame runs between the call and this check: UpdateLabel itself decides whether the
        // card is visible. The card is only hidden, so the same object can come back below.
        Assert.False(card.GameObject.ActiveSelf);
        data.Position = _hero.Transform.Position;
        View.UpdateLabel(data);
        Assert.True(card.GameObject.ActiveSelf);
    }
}
