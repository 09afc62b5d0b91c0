/*
 * Builds the "hud" icon atlas as each instance is constructed and then serves its sprites by key.
 * Every recipe pairs a badge shape and colour with a motif and its colour. The properties look up
 * fixed keys, while Kind assembles its key at run time from the name of the item kind. Nothing is
 * repainted after construction, so one instance should be kept and shared.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>The heads-up display's own pictures, painted once per display: arrows, lock, bag, flame.</summary>
public sealed class HudPictures
{
    /// <summary>
    /// Keys are plain strings that the lookups below repeat, so both sides must change together.
    /// The "kind_" entries must match the lower-cased enum names: a kind named Attack is looked up
    /// as "kind_attack". A new kind needs an entry here, because Kind suppresses the null check on
    /// its result.
    /// </summary>
    private readonly SpriteAtlas _atlas = new IconAtlasBuilder("hud")
        .Add("rise", new IconRecipe(IconBadge.None, Color.Clear, IconMotif.Arrow, new Color(0.45f, 1f, 0.45f)))
        .Add("fall", new IconRecipe(IconBadge.None, Color.Clear, IconMotif.Arrow, new Color(1f, 0.4f, 0.35f)))
        .Add("lock", new IconRecipe(IconBadge.None, Color.Clear, IconMotif.Lock, new Color(1f, 1f, 1f, 0.35f)))
        .Add("bag", new IconRecipe(IconBadge.RoundedSquare, new Color(0.45f, 0.28f, 0.12f), IconMotif.Gem, new Color(1f, 0.85f, 0.4f)))
        .Add("flame", new IconRecipe(IconBadge.None, Color.Clear, IconMotif.Flame, new Color(1f, 0.6f, 0.15f)))
        .Add("close", new IconRecipe(IconBadge.Circle, new Color(0.5f, 0.12f, 0.12f), IconMotif.Cross, Color.White))
        .Add("heart", new IconRecipe(IconBadge.None, Color.Clear, IconMotif.Heart, new Color(0.5f, 1f, 0.55f)))
        .Add("kind_attack", new IconRecipe(IconBadge.Shield, new Color(0.7f, 0.25f, 0.15f), IconMotif.Sword, Color.White))
        .Add("kind_property", new IconRecipe(IconBadge.Hexagon, new Color(0.2f, 0.55f, 0.3f), IconMotif.Heart, Color.White))
        .Add("kind_control", new IconRecipe(IconBadge.Hexagon, new Color(0.2f, 0.35f, 0.7f), IconMotif.Snowflake, Color.White))
        .Add("kind_auxiliary", new IconRecipe(IconBadge.RoundedSquare, new Color(0.55f, 0.45f, 0.15f), IconMotif.Gear, Color.White))
        .Add("use_on", new IconRecipe(IconBadge.Circle, new Color(1f, 0.72f, 0.2f), IconMotif.Star, Color.White))
        .Add("use_off", new IconRecipe(IconBadge.Circle, new Color(0.22f, 0.23f, 0.27f, 0.85f), IconMotif.Star, new Color(0.55f, 0.56f, 0.6f)))
        .Add("upgrade", new IconRecipe(IconBadge.Circle, new Color(0.2f, 0.6f, 0.3f), IconMotif.Plus, Color.White))
        .Add("variate", new IconRecipe(IconBadge.Hexagon, new Color(0.5f, 0.3f, 0.75f), IconMotif.Orbit, Color.White))
        .Build();

    /// <summary>
    /// Rise and fall use the same arrow motif with the same badge setting; only the colour, green
    /// or red, differs between their recipes.
    /// </summary>
    public Sprite? Rise => _atlas.GetSprite("rise");
    public Sprite? Fall => _atlas.GetSprite("fall");
    public Sprite? Lock => _atlas.GetSprite("lock");
    public Sprite? Bag => _atlas.GetSprite("bag");
    public Sprite? Flame => _atlas.GetSprite("flame");
    public Sprite? Close => _atlas.GetSprite("close");
    public Sprite? Heart => _atlas.GetSprite("heart");
    /// <summary>
    /// On and off share the star on a circle, so only the colours tell them apart.
    /// </summary>
    public Sprite? UseOn => _atlas.GetSprite("use_on");
    public Sprite? UseOff => _atlas.GetSprite("use_off");
    public Sprite? Upgrade => _atlas.GetSprite("upgrade");
    public Sprite? Variate => _atlas.GetSprite("variate");

    /// <summary>The badge of an item kind, shown on an item's card.</summary>
    public Sprite Kind(Ferrowind.Game.Framework.Tools.ItemEffectType kind) => _atlas.GetSprite("kind_" + kind.ToString().ToLowerInvariant())!;
}
