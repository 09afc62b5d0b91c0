using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>A wheel of fortune: shows each slot's quantity (and drawn items' icons), spins on a tap and answers the slot it stopped on.</summary>
public interface IWheelPopup
{
    /// <summary>
    /// Shows the wheel; after the first tap on start it spins and the stream gives the final slot once, then completes.
    /// A <paramref name="finalSlot"/> missing or outside the wheel is drawn. A wheel without slots shows nothing and
    /// completes at once.
    /// </summary>
    Observable<int> Show(IReadOnlyList<int> itemCounts, IEnumerable<(ItemType Item, int Slot)> replacedItems, int? finalSlot);
}

/// <summary>
/// The wheel popup of the coin and boss wheels. The wheel's slots are the direct children of
/// <see cref="_imageTransform"/>, each turned to its own angle; the spin runs on real time, so it turns while the
/// game is paused, speeding at <see cref="_maxSpeedRoundPerSecond"/> turns a second through a few extra turns to
/// stop inside the chosen slot, never across its edge.
/// </summary>
public class WheelPopup : Popup<int>, IWheelPopup, IPopupContent
{
    public const float RoundDegree = 360f;

    /// <summary>The slots of the coin and boss wheels' templates: their rows hold one entry each.</summary>
    public const int CoinSlots = 6, BossSlots = 6;

    public Button? _buttonStart;
    public Transform? _imageTransform;

    /// <summary>Extra full turns, drawn from x included to y excluded.</summary>
    public (int x, int y) _randomRounds = (3, 5);

    public float _maxSpeedRoundPerSecond = 5f;

    private IconSpriteSetting? _setting;
    private ILogger? _logger;
    private IRandom? _random;
    private float _spun;
    private bool _spinning;

    /// <summary>The slot the wheel will stop on, once shown.</summary>
    public int FinalSlot { get; private set; } = -1;

    /// <summary>The angle, in degrees, the wheel turns through before it stops.</summary>
    public float TargetAngle { get; private set; }

    public bool IsSpinning => _spinning;

    /// <summary>The wheel's turn so far, in degrees.</summary>
    public float Angle => _spun;

    [Inject]
    public void Inject(ILogger logger, IRandom random, IconSpriteSetting setting)
    {
        _logger = logger;
        _random = random;
        _setting = setting;
    }

    public Observable<int> Show(IReadOnlyList<int> itemCounts, IEnumerable<(ItemType Item, int Slot)> replacedItems, int? finalSlot)
    {
        if (_logger is null)
        {
            _logger = new EngineUiLogger();
            _logger.Warning("fallback to EngineUiLogger");
        }
        var slots = Slots();
        if (slots.Count == 0)
        {
            _logger.Error("No slot in this wheel?");
            return Observable.Empty<int>();
        }
        if (_random is null)
        {
            _random = SystemRandom.SeededFromLoop();
            _logger.Warning("fallback to a SystemRandom seeded by the loop's");
        }
        HideOnBack = false;
        Show();
        for (var i = 0; i < Math.Min(slots.Count, itemCounts.Count); i++)
            if (slots[i].GetComponentInChildren<Label>(includeInactive: true) is { } label)
                label.SetNumber(itemCounts[i]);
        foreach (var (item, slot) in replacedItems)
        {
            if (slot < 0 || slot >= slots.Count)
                continue;
            var images = slots[slot].GetComponentsInChildren<Image>(includeInactive: true);
            if (images.Length > 2 && _setting is not null)
                images[2].OverrideSprite = ScreenExtensions.ItemSprite(item, _setting);
        }
        var n = slots.Count;
        if (finalSlot is not { } chosen || chosen < 0 || chosen >= n)
        {
            chosen = _random.Random(n);
            _logger.Debug($"set final slot to {chosen}");
        }
        FinalSlot = chosen;
        var half = 180f / n;
        TargetAngle = slots[chosen].LocalEulerAngles.Z + _random.Random(-half, half) + RoundDegree * _random.Random(_randomRounds.x, _randomRounds.y);
        _buttonStart!.OnClick.AddListener(StartSpin);
        return Result;
    }

    private void StartSpin()
    {
        if (_spinning || HasAnswered || FinalSlot < 0)
            return;
        _spinning = true;
        _spun = 0f;
        _buttonStart!.Interactable = false;
    }

    protected override void Update()
    {
        if (!_spinning)
            return;
        _spun += _maxSpeedRoundPerSecond * Time.UnscaledDeltaTime * RoundDegree;
        var done = _spun >= TargetAngle;
        if (done)
            _spun = TargetAngle;
        _imageTransform!.LocalRotation = Quaternions.Euler(0f, 0f, -_spun);
        if (!done)
            return;
        _spinning = false;
        Answer(FinalSlot);
    }

    private List<Transform> Slots()
    {
        var slots = new List<Transform>();
        if (_imageTransform is { } wheel)
            for (var i = 0; i < wheel.ChildCount; i++)
                slots.Add(wheel.GetChild(i));
        return slots;
    }

    public void BuildContent(string field)
    {
        var boss = field.Contains("Boss", StringComparison.Ordinal);
        BuildWheel(boss ? BossSlots : CoinSlots, boss);
    }

    /// <summary>A wheel of the slots in gold (the coin wheel) or violet (the boss wheel), a pointer marking its top.</summary>
    public void BuildWheel(int slots, bool boss)
    {
        var (panel, edge, light, dark) = boss
            ? (new Color(0.12f, 0.06f, 0.18f, 0.98f), new Color(0.65f, 0.35f, 0.95f), new Color(0.55f, 0.3f, 0.85f), new Color(0.3f, 0.14f, 0.5f))
            : (new Color(0.16f, 0.11f, 0.04f, 0.98f), OfferLook.Gold, new Color(0.98f, 0.78f, 0.25f), new Color(0.75f, 0.45f, 0.1f));
        OfferLook.Frame(GameObject, new Vector2(520f, 660f), panel, edge,
            boss ? OfferLook.Text(LocalizeId.OFFER_BOSS_WHEEL, "Boss wheel") : OfferLook.Text(LocalizeId.OFFER_COIN_WHEEL, "Coin wheel"));
        const float Radius = 200f;
        var rim = InterfaceFactory.CreateImage(Transform, "Rim", edge, IconSprites.Circle);
        rim.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(Radius * 2f + 16f, Radius * 2f + 16f));
        rim.RaycastTarget = false;
        var wheel = InterfaceFactory.CreateRect(Transform, "Wheel");
        wheel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(Radius * 2f, Radius * 2f));
        _imageTransform = wheel.Transform;
        var step = RoundDegree / slots;
        // Each slot's prize picture: a coin on the coin wheel, a gem on the boss wheel until a drawn item replaces it.
        var prize = boss ? "item_gem" : "item_coin";
        var prizeSprite = new IconAtlasBuilder("wheel").Add(prize).Build().GetSprite(prize);
        for (var i = 0; i < slots; i++)
        {
            // A slot is turned to its own angle; its wedge, a radial fill from its top, is turned back half a slot
            // so that it is centred on that angle.
            var slot = InterfaceFactory.CreateRect(wheel.Transform, "Slot" + i);
            slot.Stretch();
            slot.Transform.LocalRotation = Quaternions.Euler(0f, 0f, i * step);
            var wedge = InterfaceFactory.CreateImage(slot.Transform, "Wedge", i % 2 == 0 ? light : dark, IconSprites.Circle);
            wedge.RectTransform.Stretch();
            wedge.Type = ImageType.Filled;
            wedge.FillMethod = FillMethod.Radial360;
            wedge.FillOrigin = 2;
            wedge.FillAmount = 1f / slots;
            wedge.RaycastTarget = false;
            wedge.Transform.LocalRotation = Quaternions.Euler(0f, 0f, step / 2f);
            var badge = InterfaceFactory.CreateImage(slot.Transform, "Badge", new Color(0f, 0f, 0f, 0.35f), IconSprites.Circle);
            badge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, Radius * 0.62f), new Vector2(64f, 64f));
            badge.RaycastTarget = false;
            var icon = InterfaceFactory.CreateImage(badge.Transform, "Icon", Color.White, prizeSprite);
            icon.RectTransform.Stretch(8f, 8f, 8f, 8f);
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            var count = InterfaceFactory.CreateLabel(slot.Transform, "Count", "0", 22f, color: Color.White);
            count.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, Radius * 0.36f), new Vector2(80f, 30f));
            count.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
            count.OutlineWidth = 2f;
        }
        var hub = InterfaceFactory.CreateImage(Transform, "Hub", edge, IconSprites.Circle);
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(56f, 56f));
        hub.RaycastTarget = false;
        var pointer = InterfaceFactory.CreateLabel(Transform, "Pointer", "▼", 54f, color: new Color(1f, 0.25f, 0.2f));
        pointer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f + Radius + 8f), new Vector2(60f, 60f));
        pointer.OutlineColor = Color.White;
        pointer.OutlineWidth = 2f;
        _buttonStart = OfferLook.Action(Transform, "Start", OfferLook.Text(LocalizeId.OFFER_SPIN, "Spin"),
            boss ? new Color(0.55f, 0.25f, 0.85f) : new Color(0.85f, 0.5f, 0.1f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(200f, 56f), 28f);
    }
}

public sealed class CoinWheelPopupFactory : Factory<IWheelPopup> { }

public sealed class BossWheelPopupFactory : Factory<IWheelPopup> { }
