using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Ui.Localization;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The offer of extra energy when a survive run is short of it: a rewarded video watched to its end grants
/// <see cref="ExtraEnergy"/>, a failed or skipped one grants nothing, and either closes the offer; so does its close
/// button, granting 0. Its answer is the energy granted.
/// </summary>
public class ExtraEnergyPopup : Popup<int>
{
    /// <summary>The energy granted when the player watched the offer's video to its end.</summary>
    public int ExtraEnergy = 10;

    public RewardedVideoButton? _rewardedVideo;
    public Label? _textExtraEnergy;

    private ILogger? _logger;
    private IRewardedVideoAds? _ads;
    private IRandom? _random;
    private bool _built;

    [Inject]
    public void Construct(ILogger logger, IRewardedVideoAds ads, IRandom random)
    {
        _logger = logger;
        _ads = ads;
        _random = random;
    }

    /// <summary>Closes the popup granting nothing.</summary>
    public void Close() => Answer(0);

    // Built as it first shows, so the template and every copy made from it hold one set of widgets.
    protected override void OnShow()
    {
        if (_built)
            return;
        _built = true;
        HideOnOverlayClick = true;
        var rect = GameObject.GetOrAddRectTransform();
        rect.Place(Centre, Vector2.Zero, new Vector2(480f, 320f));
        Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(480f, 320f));
        Text(Transform, "Title", new LocalizeText(LocalizeId.ENERGY_SHORT, "Not enough energy").Text, 30f, Top, new Vector2(0f, -24f), new Vector2(440f, 44f), color: AccentColor);
        Picture(Transform, "Energy", MenuArt.Current["energy"], Centre, new Vector2(0f, 40f), 90f);
        _textExtraEnergy = Text(Transform, "Offer", Tr(MetaTexts.WATCH_FOR_ENERGY, ExtraEnergy), 24f, Centre, new Vector2(0f, -30f), new Vector2(440f, 36f));
        var video = ButtonOf(Transform, "Video", "", Bottom, new Vector2(-90f, 28f), new Vector2(150f, 64f), new Color(0.2f, 0.45f, 0.8f));
        Picture(video.Transform, "Play", MenuArt.Current["video"], Centre, Vector2.Zero, 48f);
        _rewardedVideo = video.GameObject.AddComponent<RewardedVideoButton>();
        if (_logger is not null && _ads is not null && _random is not null)
            _rewardedVideo.Inject(_logger, _ads, _random);
        _rewardedVideo.OnAdsFinished.AddListener(() => Answer(ExtraEnergy));
        _rewardedVideo.OnAdsFailed.AddListener(() => Answer(0));
        _rewardedVideo.OnAdsSkipped.AddListener(() => Answer(0));
        var close = ButtonOf(Transform, "Close", new LocalizeText(LocalizeId.CLOSE, "Close").Text, Bottom, new Vector2(90f, 28f), new Vector2(150f, 64f),
            new Color(0.4f, 0.25f, 0.25f), 24f);
        close.OnClick.AddListener(Close);
    }
}

public sealed class ExtraEnergyPopupFactory : Factory<ExtraEnergyPopup> { }
