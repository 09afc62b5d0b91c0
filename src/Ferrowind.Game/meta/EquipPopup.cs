/*
 * Shows one equipment piece in a popup and reports the player's choice as an observable. Construct
 * must supply the settings and view model before Show, which builds the widgets once, records the
 * piece's index and id, opens the popup and has Fill write the texts, pictures and buttons. A wear
 * or take-off click goes through Choose, which emits the operator and completes; closing without a
 * choice completes with no value once hiding finishes. Upgrade changes the view model directly,
 * refills and closes. Fill and Upgrade depend on the index and id left by the latest Show.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The equipment detail popup: one opening answers at most one choice (wear or take off) and then completes.</summary>
public interface IEquipPopup
{
    Observable<Operator> Show(Operator alternativeOperator, int equipmentIndex);
}

/// <summary>
/// A piece's details: picture, name, level (from 1), description and attribute lines with what the next level adds,
/// the wear or take-off button and the upgrade button with its coin price (drawn in the not-enough colour when the
/// upgrade is off). Upgrading closes the popup; the upgrade button acts on the view model itself.
/// </summary>
public class EquipPopup : Popup, IEquipPopup
{
    /// <summary>
    /// The upgrade button's object name in Build; its visible caption is the translated
    /// MetaTexts.UPGRADE.
    /// </summary>
    public const string UpgradeButtonName = "装备/升级";

    public Label? _textName, _textLevel, _textDescription, _textAttributes, _textUpgradeCoin;
    public Image? _imageIcon, _equipImage, _imageUpgradeCoin;
    public Button? _buttonEquip, _buttonUnload, _buttonUpgrade;
    public GameObject? _upgradePriceRoot;

    private EquipmentSetting? _setting;
    private UiSettings? _uiSettings;
    private EquipmentViewModel? _equipmentViewModel;
    private Subject<Operator>? _subject;
    private Operator _alternative;
    /// <summary>
    /// The index addresses the piece in the view model, the id addresses its rows in the settings;
    /// both are -1 until Show.
    /// </summary>
    private int _index = -1;
    private int _id = -1;

    [Inject]
    public void Construct(EquipmentSetting setting, UiSettings uiSettings, EquipmentViewModel equipmentViewModel)
    {
        _setting = setting;
        _uiSettings = uiSettings;
        _equipmentViewModel = equipmentViewModel;
    }

    /// <summary>The inventory index shown.</summary>
    public int EquipmentIndex => _index;

    /// <summary>
    /// Build has to run before Fill, which dereferences the widgets, and the index and id must be
    /// set before Fill reads them. The popup closes when the returned observable completes or its
    /// subscription is disposed.
    /// </summary>
    public Observable<Operator> Show(Operator alternativeOperator, int equipmentIndex)
    {
        Build();
        var entry = _equipmentViewModel!.GetEquipmentByIndex(equipmentIndex);
        _alternative = alternativeOperator;
        _index = equipmentIndex;
        _id = entry.id;
        // The local keeps this opening's subject for the handler below, so a later Show that
        // replaces _subject cannot redirect it.
        var subject = _subject = new Subject<Operator>();
        HideOnOverlayClick = true;
        base.Show();
        Fill(entry.level);
        // Covers closing without a choice: subscribers get completion and no value. After Choose
        // the subject is already complete, so this adds nothing.
        HideFinished += _ => subject.OnCompleted();
        return subject.Do(onCompleted: _ => Hide(), onDispose: Hide);
    }

    /// <summary>
    /// Takes the zero-based level from the caller, while craft level, resources and maximum level
    /// are read from the view model by _index.
    /// </summary>
    private void Fill(int level)
    {
        var setting = _setting!;
        var piece = setting.GetEquipmentUnsafe(_id);
        _textName!.Text = piece.Name.Text;
        _textDescription!.Text = piece.Detail.Text;
        _textLevel!.Text = Tr(MetaTexts.LEVEL_N, level + 1);
        var sprite = MenuArt.Current.Equipment(piece);
        _imageIcon!.OverrideSprite = sprite;
        _equipImage!.OverrideSprite = sprite;
        _equipImage.Color = MenuArt.CraftLevelColor(_equipmentViewModel!.GetEquipmentByIndex(_index).craftLevel);

        // At most one of the two shows, since Build puts both at the same position; an alternative
        // that is neither Equip nor Unload hides both.
        _buttonEquip!.GameObject.SetActive(_alternative == Operator.Equip);
        _buttonUnload!.GameObject.SetActive(_alternative == Operator.Unload);
        // Fill runs at each showing and again after an upgrade, so listeners are replaced; adding
        // them would make one click choose several times.
        Replace(_buttonEquip, () => Choose(Operator.Equip));
        Replace(_buttonUnload, () => Choose(Operator.Unload));

        var hasNext = setting.HasAttribute(_id, level + 1);
        if (setting.HasAttribute(_id, level))
            _textAttributes!.Text = AttributeLines(setting, _id, level);
        // The cost is looked up by the current level: the row for level 2 prices the step from 2
        // to 3. With no next attributes or no cost row, the price is hidden and the button is off.
        if (hasNext && setting.HasUpgradeCost(_id, level))
        {
            _upgradePriceRoot!.SetActive(true);
            _textUpgradeCoin!.SetNumber(setting.GetUpgradeCostUnsafe(_id, level).Coin);
            // The price is already visible here, so a piece that cannot be upgraded for lack of
            // resources still shows its cost, and SetUpgrade(false) below recolours it.
            if (_equipmentViewModel.HasResourceToUpgrade(_index) && level < _equipmentViewModel.GetMaxLevel(_index))
            {
                SetUpgrade(true);
                Replace(_buttonUpgrade!, Upgrade);
                return;
            }
        }
        else
        {
            _upgradePriceRoot!.SetActive(false);
        }
        SetUpgrade(false);
    }

    /// <summary>The attribute lines of a level: attack, hit points, critical damage, dodge; a zero gives no line.</summary>
    public static string AttributeLines(EquipmentSetting setting, int id, int level)
    {
        var now = setting.GetAttributeUnsafe(id, level);
        // Null at the last level, which makes each Line call leave out the gain.
        var next = setting.HasAttribute(id, level + 1) ? setting.GetAttributeUnsafe(id, level + 1) : null;
        var text = new StringBuilder();
        Line(text, MetaTexts.ATTACK, now.Attack, next?.Attack);
        Line(text, MetaTexts.HP, now.Hp, next?.Hp);
        Line(text, MetaTexts.CRITICAL, now.CriticalDamage, next?.CriticalDamage);
        Line(text, MetaTexts.DODGE, now.AvoidanceReaction, next?.AvoidanceReaction);
        return text.ToString();
    }

    /// <summary>
    /// Attack 10 with 15 at the next level gives "10 +5", the gain in green. The current value
    /// decides whether there is a line, so 0 now and 5 next writes nothing.
    /// </summary>
    private static void Line(StringBuilder text, int name, int value, int? next)
    {
        if (value == 0)
            return;
        text.Append(Tr(name)).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture));
        if (next is { } n)
            text.Append(" <color=#7CE36BFF>+").Append((n - value).ToString(CultureInfo.InvariantCulture)).Append("</color>");
        text.Append('\n');
    }

    /// <summary>
    /// The same layout for fractions: 0.15 with 0.2 next gives "15.0% +5.0%". The tolerance stands
    /// in for an exact comparison with zero.
    /// </summary>
    private static void Line(StringBuilder text, int name, float value, float? next)
    {
        if (MathF.Abs(value) < 1e-6f)
            return;
        text.Append(Tr(name)).Append(' ').Append(Percent(value));
        if (next is { } n)
            text.Append(" <color=#7CE36BFF>+").Append(Percent(n - value)).Append("</color>");
        text.Append('\n');
    }

    /// <summary>A fraction as the popup writes it: 0.15 is "15.0%".</summary>
    public static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:0.0%}", value);

    /// <summary>
    /// Sets clickability, caption, coin and price colours together. The caption and coin are
    /// coloured by hand from the button's own palette so that they match its state.
    /// </summary>
    private void SetUpgrade(bool on)
    {
        var button = _buttonUpgrade!;
        var colour = on ? button.Colors.NormalColor : button.Colors.DisabledColor;
        button.Interactable = on;
        if (button.GetComponentInChildren<Label>() is { } label)
            label.Color = colour;
        _imageUpgradeCoin!.Color = colour;
        _textUpgradeCoin!.Color = on ? colour : NotEnough(_uiSettings!);
    }

    /// <summary>The colour of a price the player cannot pay.</summary>
    public static Color NotEnough(UiSettings settings) =>
        Color.TryParseHtml(settings.ColorNotEnoughResource, out var colour) ? colour : new Color(0.88f, 0.25f, 0.25f);

    /// <summary>
    /// Reads the level before upgrading so that level + 1 is the new one to draw. It makes no
    /// checks itself: Fill attaches it only when resources and maximum level allow. No operator is
    /// emitted, so subscribers see only completion.
    /// </summary>
    private void Upgrade()
    {
        var level = _equipmentViewModel!.GetEquipmentByIndex(_index).level;
        _equipmentViewModel.UpgradeUnsafe(_index);
        Fill(level + 1);
        Hide();
    }

    /// <summary>
    /// Completion triggers the Hide attached in Show, so one click both answers and closes, and a
    /// second click can emit nothing more.
    /// </summary>
    private void Choose(Operator op)
    {
        _subject?.OnNext(op);
        _subject?.OnCompleted();
    }

    private static void Replace(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private bool _built;

    // The widgets, made at the first showing (the template and its copies hold none until then).
    private void Build()
    {
        // A second pass would lay another set of widgets over the first and repeat the close
        // button's listener.
        if (_built)
            return;
        _built = true;
        var root = Transform;
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(640f, 500f));
        Panel(root, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(640f, 500f));
        _equipImage = Panel(root, "Frame", Color.White, TopLeft, new Vector2(30f, -30f), new Vector2(150f, 150f));
        // Parented to the frame, so the icon moves with it and is drawn over its craft-level
        // colour.
        _imageIcon = Picture(_equipImage.Transform, "Icon", null, Centre, Vector2.Zero, 130f);
        _textName = Text(root, "Name", "", 34f, TopLeft, new Vector2(200f, -30f), new Vector2(410f, 46f), TextAnchor.MiddleLeft, AccentColor);
        _textLevel = Text(root, "Level", "", 26f, TopLeft, new Vector2(200f, -80f), new Vector2(410f, 36f), TextAnchor.MiddleLeft);
        _textDescription = Text(root, "Description", "", 20f, TopLeft, new Vector2(200f, -120f), new Vector2(410f, 60f), TextAnchor.UpperLeft,
            new Color(0.78f, 0.8f, 0.86f));
        _textDescription.Wrap = true;
        _textAttributes = Text(root, "Attributes", "", 24f, TopLeft, new Vector2(40f, -200f), new Vector2(560f, 150f), TextAnchor.UpperLeft);
        _buttonEquip = ButtonOf(root, "Equip", Tr(MetaTexts.EQUIP), Bottom, new Vector2(-150f, 30f), new Vector2(220f, 64f), GoColor);
        _buttonUnload = ButtonOf(root, "Unload", Tr(MetaTexts.UNLOAD), Bottom, new Vector2(-150f, 30f), new Vector2(220f, 64f), new Color(0.55f, 0.3f, 0.2f));
        _buttonUpgrade = ButtonOf(root, UpgradeButtonName, Tr(MetaTexts.UPGRADE), Bottom, new Vector2(150f, 30f), new Vector2(220f, 64f), new Color(0.25f, 0.45f, 0.8f));
        var price = InterfaceFactory.CreateRect(root, "UpgradePrice");
        price.Place(Bottom, new Vector2(150f, 100f), new Vector2(220f, 36f));
        // Holds both coin and amount, so Fill can show or hide the price with one SetActive call.
        _upgradePriceRoot = price.GameObject;
        _imageUpgradeCoin = Picture(price.Transform, "Coin", MenuArt.Current["coin"], Left, new Vector2(30f, 0f), 32f);
        _textUpgradeCoin = Text(price.Transform, "Price", "0", 24f, Left, new Vector2(60f, 0f), new Vector2(150f, 36f), TextAnchor.MiddleLeft);
        var close = ButtonOf(root, "Close", "", TopRight, new Vector2(-12f, -12f), new Vector2(44f, 44f), Color.White);
        ((Image)close.TargetGraphic!).Sprite = MenuArt.Current["close"];
        // Added once here because closing does not depend on the piece shown, unlike the listeners
        // Fill replaces.
        close.OnClick.AddListener(Hide);
    }
}

public sealed class EquipPopupFactory : Factory<IEquipPopup> { }
