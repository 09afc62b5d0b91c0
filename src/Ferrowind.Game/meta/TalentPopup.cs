/*
 * Shows a talent that has reached a new level, with one attribute compared before and after. Show
 * builds the widgets on first use, reads the talent from the injected view model, fills the labels
 * and then queues the popup. AttributeText picks the attribute to display, and its "after" text
 * also goes into the description through Format. Both are static and depend only on their
 * arguments.
 */
using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The talent a cooking raised: its name and picture, the attribute before and after, and its description.</summary>
public class TalentPopup : Popup
{
    /// <summary>
    /// Seconds from the Show call until a click anywhere is allowed to hide the popup.
    /// </summary>
    public float _clickHideDelay = 1f;
    public Label? _textName, _textAttributeBefore, _textAttributeAfter, _textDescription;
    public Image? _imageIcon;

    private TalentViewModel? _viewModel;

    [Inject]
    public void Inject(TalentViewModel viewModel) => _viewModel = viewModel;

    /// <summary>
    /// Needs the view model injected first, and an attribute row for the given level, since that
    /// row is read without a check.
    /// </summary>
    public void Show(int talentId, int level)
    {
        Build();
        var viewModel = _viewModel!;
        _textName!.Text = viewModel.GetName(talentId);
        _imageIcon!.OverrideSprite = MenuArt.Current.Icon(viewModel.GetIcon(talentId));
        // A level with no row before it, such as a talent's first, is compared with the default
        // attribute instead.
        var before = viewModel.HasAttribute(talentId, level - 1) ? viewModel.GetAttributeUnsafe(talentId, level - 1) : TalentAttribute.Default;
        var after = viewModel.GetAttributeUnsafe(talentId, level);
        var (beforeText, afterText) = AttributeText(before, after);
        _textAttributeBefore!.Text = beforeText;
        _textAttributeAfter!.Text = afterText;
        _textDescription!.Text = Format(viewModel.GetDescription(talentId), afterText);
        ShowQueued();
        // Tied to the popup's lifetime, so the timer cannot act on it after it is destroyed.
        Observable.Timer(TimeSpan.FromSeconds(_clickHideDelay)).Subscribe(this, static (_, popup) => popup.HideOnClickAnywhere = true).AddTo(this);
    }

    /// <summary>The first attribute that differs between the two levels, both values written (fractions as 25.0%); empty when none differs.</summary>
    public static (string Before, string After) AttributeText(TalentAttribute before, TalentAttribute after)
    {
        // The order of these checks is the priority: if attack goes from 0.1 to 0.15 and hit
        // points change too, only "10.0%" and "15.0%" are returned.
        if (Differs(before.Attack, after.Attack)) return (Percent(before.Attack), Percent(after.Attack));
        if (Differs(before.Hp, after.Hp)) return (Percent(before.Hp), Percent(after.Hp));
        if (before.RedHeartHpRecover != after.RedHeartHpRecover) return (Whole(before.RedHeartHpRecover), Whole(after.RedHeartHpRecover));
        if (before.CollidedDamageReduce != after.CollidedDamageReduce) return (Whole(before.CollidedDamageReduce), Whole(after.CollidedDamageReduce));
        if (Differs(before.AttackSpeed, after.AttackSpeed)) return (Percent(before.AttackSpeed), Percent(after.AttackSpeed));
        if (before.UpgradeHpRecover != after.UpgradeHpRecover) return (Whole(before.UpgradeHpRecover), Whole(after.UpgradeHpRecover));
        if (Differs(before.EquipmentGain, after.EquipmentGain)) return (Percent(before.EquipmentGain), Percent(after.EquipmentGain));
        return ("", "");
    }

    /// <summary>
    /// The tolerance keeps float rounding noise from counting as a change; the whole-number
    /// attributes are compared exactly.
    /// </summary>
    private static bool Differs(float a, float b) => MathF.Abs(a - b) > 1e-6f;

    /// <summary>
    /// The % in the format multiplies by 100, so values are stored as fractions: 0.125 gives
    /// "12.5%".
    /// </summary>
    private static string Percent(float value) => value.ToString("0.0%", CultureInfo.InvariantCulture);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A description with its "{0}" filled; a description without a place for it is kept as it is.</summary>
    public static string Format(string description, string value)
    {
        try
        {
            // An empty value, as when no attribute differs, simply removes the "{0}".
            return string.Format(CultureInfo.InvariantCulture, description, value);
        }
        catch (FormatException)
        {
            // Reached for a malformed description, such as one with a lone brace or a "{1}", which
            // is then shown raw instead of breaking the popup.
            return description;
        }
    }

    private void Build()
    {
        // The name label marks the widgets as built, so repeated shows only refill them.
        if (_textName is not null)
            return;
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(520f, 380f));
        Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(520f, 380f));
        _imageIcon = Picture(Transform, "Icon", null, Top, new Vector2(0f, -80f), 110f);
        _textName = Text(Transform, "Name", "", 32f, Top, new Vector2(0f, -150f), new Vector2(480f, 44f), color: AccentColor);
        _textAttributeBefore = Text(Transform, "Before", "", 30f, Centre, new Vector2(-110f, -40f), new Vector2(180f, 44f));
        Text(Transform, "Arrow", "→", 30f, Centre, new Vector2(0f, -40f), new Vector2(60f, 44f), color: AccentColor);
        _textAttributeAfter = Text(Transform, "After", "", 30f, Centre, new Vector2(110f, -40f), new Vector2(180f, 44f), color: new Ferrowind.Engine.Rendering.Color(0.5f, 1f, 0.45f));
        _textDescription = Text(Transform, "Description", "", 20f, Bottom, new Vector2(0f, 30f), new Vector2(470f, 80f), color: new Ferrowind.Engine.Rendering.Color(0.8f, 0.82f, 0.88f));
        _textDescription.Wrap = true;
    }
}

public sealed class TalentPopupFactory : Factory<TalentPopup> { }
