using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta.Screens.Settings;

/// <summary>An option row: the previous and next buttons step through its entries, the label shows the current one.</summary>
public abstract class BidirectionalOption : Behaviour
{
    public Button? _next, _prev;
    public Label? _option;

    protected override void Start()
    {
        _next?.OnClick.AddListener(NextOption);
        _prev?.OnClick.AddListener(PrevOption);
    }

    public abstract void NextOption();

    public abstract void PrevOption();
}

/// <summary>The graphics quality: by 8-bit value as saved.</summary>
public enum GraphQualityType : byte
{
    Low = 0,
    Middle = 1,
    High = 2,
    Count = 3,
}

/// <summary>One quality entry: its label and the screen width it picks.</summary>
public sealed record GraphQualityInfo(GraphQualityType Type, LocalizeText LocalizeText, int ScreenWigth);

/// <summary>One language entry and its label.</summary>
public sealed record LanguageOptionInfo(GameLanguage GameLanguage, LocalizeText LocalizeText);

/// <summary>
/// The graphics quality row: each entry sets the screen width it names, the height kept in the display's
/// proportions, and is saved; the saved quality picks the label when the screen starts.
/// </summary>
public sealed class GraphOption : BidirectionalOption
{
    public GraphQualityInfo[] _graphQualityInfos = [];
    private int _curInfoIndex = -1;
    private GameSettingData? _settingData;

    public int CurrentIndex => _curInfoIndex;

    [Inject]
    public void Init(GameSettingData settingData)
    {
        _settingData = settingData;
        _curInfoIndex = Array.FindIndex(_graphQualityInfos, i => (byte)i.Type == settingData.GraphQuality);
    }

    protected override void Start()
    {
        base.Start();
        if (_curInfoIndex >= 0 && _curInfoIndex < _graphQualityInfos.Length && _option is not null)
            _option.Text = _graphQualityInfos[_curInfoIndex].LocalizeText.Text;
    }

    public override void NextOption()
    {
        var i = _curInfoIndex + 1 == _graphQualityInfos.Length ? 0 : _curInfoIndex + 1;
        if (i >= 0 && i < _graphQualityInfos.Length)
            SetGraph(_graphQualityInfos[i]);
        _curInfoIndex = i;
    }

    public override void PrevOption()
    {
        var i = (_curInfoIndex == 0 ? _graphQualityInfos.Length : _curInfoIndex) - 1;
        if (i >= 0 && i < _graphQualityInfos.Length)
            SetGraph(_graphQualityInfos[i]);
        _curInfoIndex = i;
    }

    /// <summary>The surface the entry asks for on a display of the given size: its width, the display's proportions.</summary>
    public static (int Width, int Height) ResolutionFor(GraphQualityInfo info, int displayWidth, int displayHeight) =>
        (info.ScreenWigth, (int)MathF.Floor((float)displayHeight / displayWidth * info.ScreenWigth));

    private void SetGraph(GraphQualityInfo info)
    {
        var (w, h) = Screen.CurrentResolution;
        var (width, height) = ResolutionFor(info, w, h);
        // A desktop window keeps its mode (windowed or full screen) as the player set it.
        Screen.SetResolution(width, height, Screen.FullScreen);
        if (_option is not null)
            _option.Text = info.LocalizeText.Text;
        if (_settingData is not null)
            _settingData.GraphQuality = (byte)info.Type;
    }
}

/// <summary>The language row: shows the language the game runs in; the language is not changed from here.</summary>
public sealed class LanguageOption : BidirectionalOption
{
    public LanguageOptionInfo[] _languageOptionInfos = [];

    protected override void Start()
    {
        base.Start();
        var current = LocalizationManager.LanguageNow();
        var entry = Array.Find(_languageOptionInfos, i => i.GameLanguage == current)
            ?? throw new InvalidOperationException($"The language row has no entry for {current}.");
        if (_option is not null)
            _option.Text = entry.LocalizeText.Text;
    }

    public override void NextOption() { }

    public override void PrevOption() { }
}
