using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Localization;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// The pictures and texts of one item type: its icon (painted from <see cref="Motif"/>, <see cref="Color"/> and
/// <see cref="Glyphs"/> on the badge of its kind), the small icon of its kind, its name, brief, feature tip and
/// descriptions. The description is a format text: {0}, {1} and {2} are the base value, the addition per further
/// copy and the addition beyond the level limit; an ordinary item's holds two parts split at "*".
/// </summary>
public sealed class ItemDisplayInfo
{
    /// <summary>The item type; record k of the table must name the type whose value is k.</summary>
    public ItemType Item;

    /// <summary>The icon's sprite name in the item atlas (the name <c>icon-sprites.json</c> gives the item).</summary>
    public string Icon = "";

    /// <summary>What the icon shows on its badge (an <see cref="IconMotif"/> name).</summary>
    public IconMotif Motif;

    /// <summary>The badge colour, #RRGGBB.</summary>
    public string Color = "#404040";

    /// <summary>Up to three letters drawn over the motif, so two items of one kind differ at a glance.</summary>
    public string Glyphs = "";

    public LocalizeText Name = new();
    public LocalizeText Brief = new();
    public LocalizeText FeatureTip = new();
    public LocalizeText Description = new();

    /// <summary>An event item's second description line.</summary>
    public LocalizeText EventDescription = new();

    /// <summary>The lines the event item dialog shows one after another, split at "*".</summary>
    public LocalizeText EventDialogDescription = new();

    /// <summary>The item's icon, painted when the table's atlas is first asked for.</summary>
    [JsonIgnore]
    public Sprite? IconSprite { get; internal set; }

    /// <summary>The small icon of the item's kind (attack, property, control, auxiliary, event, active).</summary>
    [JsonIgnore]
    public Sprite? TypeIconSprite { get; internal set; }
}
