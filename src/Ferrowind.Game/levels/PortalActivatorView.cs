/*
 * Build creates the object tree and fills the view's fields; Init then ties the view to a view
 * model, whose four events drive what is shown. The tip handlers only set text and visibility. The
 * progress handlers keep a running flag, a start time and a length, from which Update works out
 * the bar's fill. OnDestroy detaches the handlers, so the model no longer calls into a destroyed
 * view.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The portal activators' display on the interface: the tip text, and a progress bar over the activator that fills
/// on game time (it stands still while the game is paused) and hides when its time is used up or the countdown stops.
/// </summary>
public class PortalActivatorView : Behaviour
{
    public IPortalActivatorViewModel? _viewModel;
    public GameObject? _progressGO;
    public Slider? _progressBar;
    public Image? _progressTitle;
    public Label? _tipText;
    public Camera? _uiCamera;
    private bool _isProgressOn;
    /// <summary>
    /// Game time at which the bar was shown; it has a meaning only while _isProgressOn is true.
    /// </summary>
    private float _startTime;
    private float _totalTime;

    public bool IsProgressOn => _isProgressOn;

    /// <summary>Lays the view out under the interface canvas: the tip at the top, the bar (hidden) in the middle.</summary>
    public static PortalActivatorView Build(Transform canvas)
    {
        var root = InterfaceFactory.CreateRect(canvas, "PortalActivatorView");
        root.Stretch();
        var view = root.GameObject.AddComponent<PortalActivatorView>();
        var tip = InterfaceFactory.CreateLabel(root.Transform, "Tip", string.Empty, 28f, color: new Color(1f, 0.92f, 0.6f));
        tip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(720f, 48f));
        tip.GameObject.SetActive(false);
        view._tipText = tip;
        var progress = InterfaceFactory.CreateRect(root.Transform, "Progress");
        progress.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(300f, 56f));
        var title = InterfaceFactory.CreateImage(progress.Transform, "Title", new Color(0.55f, 0.35f, 0.95f), IconSprites.Circle);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(24f, 24f));
        var bar = InterfaceFactory.CreateSlider(progress.Transform, "Bar", 0f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(260f, 20f));
        // The slider only reports elapsed time, so the player must not be able to drag it.
        bar.Interactable = false;
        view._progressGO = progress.GameObject;
        view._progressTitle = title;
        view._progressBar = bar;
        progress.GameObject.SetActive(false);
        return view;
    }

    [Inject]
    public void Construct(IPortalActivatorViewModel viewModel) => Init(viewModel);

    /// <summary>Listens to the view model's four displays (once; a second model replaces the first).</summary>
    public void Init(IPortalActivatorViewModel viewModel)
    {
        // Detaching first keeps the handlers from being attached twice, and so from running twice
        // per event, even when the same model is passed again.
        Unbind();
        _viewModel = viewModel;
        viewModel.TipDisplayOn += OnTipDisplayOn;
        viewModel.TipDisplayOff += OnTipDisplayOff;
        viewModel.ProgressBarDisplayOn += OnProgressBarDisplayOn;
        viewModel.ProgressBarDisplayOff += OnProgressBarDisplayOff;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (_viewModel is not { } model)
            return;
        model.TipDisplayOn -= OnTipDisplayOn;
        model.TipDisplayOff -= OnTipDisplayOff;
        model.ProgressBarDisplayOn -= OnProgressBarDisplayOn;
        model.ProgressBarDisplayOff -= OnProgressBarDisplayOff;
        _viewModel = null;
    }

    private void OnTipDisplayOn(string text)
    {
        if (_tipText is null)
            return;
        _tipText.Text = text;
        _tipText.GameObject.SetActive(true);
    }

    private void OnTipDisplayOff() => _tipText?.GameObject.SetActive(false);

    private void OnProgressBarDisplayOn(Vector3 position, float seconds)
    {
        // Timing state is set before the null checks, so the countdown runs even without bar
        // objects. An event that arrives while a bar is running restarts it from zero.
        _isProgressOn = true;
        _startTime = Time.TimeSinceStart;
        _totalTime = seconds;
        if (_progressBar is not null)
            _progressBar.Value = 0f;
        if (_progressGO is null)
            return;
        _progressGO.SetActive(true);
        // Without a camera the bar keeps its last place, which after Build is slightly above the
        // middle of the canvas.
        if (_uiCamera is not null)
            UITool.SetUIPosByWorldPos(_uiCamera, _progressGO, position, 0f);
    }

    private void OnProgressBarDisplayOff()
    {
        _isProgressOn = false;
        _startTime = 0f;
        if (_progressBar is not null)
            _progressBar.Value = 0f;
        _progressGO?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_isProgressOn)
            return;
        // Share of the time used: started at 10 s with a total of 5 s, the clock at 12 s gives
        // 0.4, and at 15 s gives 1, which goes on to the hiding below. A total of zero or less
        // counts as used up, which also avoids dividing by zero.
        var share = _totalTime > 0f ? (Time.TimeSinceStart - _startTime) / _totalTime : 1f;
        if (share < 1f)
        {
            if (_progressBar is not null)
                _progressBar.Value = share;
            return;
        }
        // The bar hides itself here without waiting for ProgressBarDisplayOff; if that event
        // follows, it only repeats the reset.
        _isProgressOn = false;
        if (_progressBar is not null)
            _progressBar.Value = 0f;
        _progressGO?.SetActive(false);
    }
}
