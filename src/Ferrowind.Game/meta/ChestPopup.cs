using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The announcement of a chest earned on the result page: its level, its coins and energy, and the piece of
/// equipment it holds, if any. A tap anywhere or the claim button closes it; whoever showed it pays on the close.
/// </summary>
public class ChestPopup : Popup, IPopupContent
{
    /// <summary>The chest's level, its coins and its energy.</summary>
    public Label[] _labels = [];

    /// <summary>The equipment held.</summary>
    public Image[] _images = [];

    public Button? _claim;

    public void BuildContent(string field)
    {
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(460f, 400f));
        Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(460f, 400f));
        Text(Transform, "Title", Tr(MetaTexts.LEVEL_CHEST), 34f, Top, new Vector2(0f, -22f), new Vector2(420f, 48f), color: AccentColor);
        Picture(Transform, "Chest", MenuArt.Current["chest"], Centre, new Vector2(-110f, 50f), 120f);
        var level = Text(Transform, "Level", "", 26f, Centre, new Vector2(-110f, -30f), new Vector2(200f, 36f));
        var coins = Text(Transform, "Coins", "", 28f, Centre, new Vector2(80f, 80f), new Vector2(220f, 40f), TextAnchor.MiddleLeft, new Color(1f, 0.85f, 0.3f));
        var energy = Text(Transform, "Energy", "", 28f, Centre, new Vector2(80f, 30f), new Vector2(220f, 40f), TextAnchor.MiddleLeft, new Color(0.6f, 1f, 0.45f));
        var equipment = Picture(Transform, "Equipment", null, Centre, new Vector2(40f, -40f), 80f);
        _labels = [level, coins, energy];
        _images = [equipment];
        _claim = ButtonOf(Transform, "Claim", Tr(MetaTexts.CLAIM), Bottom, new Vector2(0f, 24f), new Vector2(220f, 62f), GoColor);
        _claim.OnClick.AddListener(Hide);
    }

    /// <summary>Fills the announcement of a chest of <paramref name="level"/>; a null picture hides the equipment.</summary>
    public void Fill(int level, int coins, int energy, Sprite? equipment, bool hasEquipment)
    {
        if (_labels.Length == 0)
            BuildContent("ChestPopup");
        _labels[0].Text = Tr(MetaTexts.CHEST_AT_LEVEL, level);
        _labels[1].Text = Tr(MetaTexts.COINS_GAINED, coins);
        _labels[2].Text = Tr(MetaTexts.ENERGY_GAINED, energy);
        _images[0].GameObject.SetActive(hasEquipment);
        if (hasEquipment)
            _images[0].Sprite = equipment;
        HideOnClickAnywhere = true;
    }
}

public sealed class ChestPopupFactory : Ferrowind.Engine.Injection.Factory<ChestPopup> { }
