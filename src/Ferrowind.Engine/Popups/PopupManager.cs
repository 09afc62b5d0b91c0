using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Popups;

/// <summary>
/// The loop's popup layer: a screen canvas above the others in which popups show, each in a full-screen container
/// with its dimming overlay. <see cref="Show"/> puts a popup up at once, over the others; <see cref="ShowQueued"/>
/// puts it in line, so queued popups show one after another, each once the one before it has finished hiding. Every
/// frame the manager hides the topmost popup on the back key and popups that hide on any click.
/// </summary>
public sealed class PopupManager : ILoopModule
{
    /// <summary>Before the components' updates, after the interface's own event pass.</summary>
    public const int HookOrder = Loop.HookOrder.Components - 15;

    /// <summary>The popup canvas's sorting order: above the game's canvases.</summary>
    public const int SortingOrder = 1000;

    private readonly GameLoop _loop;
    private readonly List<Popup> _open = new();
    private readonly Queue<Popup> _queue = new();
    private readonly Subject<Popup> _shown = new();
    private readonly Subject<Popup> _hidden = new();
    private Canvas? _canvas;
    private Popup? _queuedCurrent;

    public PopupManager(GameLoop loop) => _loop = loop;

    /// <summary>The current loop's popup layer.</summary>
    public static PopupManager Current => GameLoop.RequireCurrent().Modules.Get<PopupManager>();

    internal static PopupManager? Find() => GameLoop.Current?.Modules.Find<PopupManager>();

    /// <summary>The popups up now, the topmost last.</summary>
    public IReadOnlyList<Popup> Open => _open;

    /// <summary>Queued popups still waiting for their turn.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>The queued popup whose turn it is, or null.</summary>
    public Popup? CurrentQueued => _queuedCurrent;

    public Popup? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Every popup as it starts to show.</summary>
    public Observable<Popup> OnPopupShow => _shown;

    /// <summary>Every popup once it has finished hiding.</summary>
    public Observable<Popup> OnPopupHidden => _hidden;

    /// <summary>The popup canvas, made on first use.</summary>
    public Canvas Canvas
    {
        get
        {
            if (_canvas is { IsDestroyed: false }) return _canvas;
            _canvas = InterfaceFactory.CreateScreenCanvas("Popups", new Vector2(1280f, 720f), sortingOrder: SortingOrder);
            GameObject.DontDestroyOnLoad(_canvas.GameObject);
            return _canvas;
        }
    }

    /// <summary>Shows the popup at once, above every popup up now.</summary>
    public void Show(Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (popup.IsShowing || popup.State == PopupState.Hiding) return;
        Place(popup);
        _open.Add(popup);
        _shown.OnNext(popup);
        popup.BeginShow();
    }

    /// <summary>Shows the popup now if no queued popup is up, else once those before it have hidden.</summary>
    public void ShowQueued(Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (popup.State != PopupState.Idle && popup.State != PopupState.Hidden) return;
        if (_queuedCurrent is null)
        {
            _queuedCurrent = popup;
            Show(popup);
            return;
        }
        popup.State = PopupState.Queued;
        popup.GameObject.SetActive(false);
        _queue.Enqueue(popup);
    }

    /// <summary>Hides every popup up now and drops the queue (a scene change).</summary>
    public void HideAll()
    {
        while (_queue.Count > 0)
        {
            var waiting = _queue.Dequeue();
            if (waiting) EngineObject.Destroy(waiting.GameObject);
        }
        foreach (var popup in _open.ToArray()) popup.Hide();
    }

    public void Run()
    {
        var top = Top;
        if (top is null || top.State != PopupState.Shown) return;
        if (top.HideOnBack && Input.Input.GetKeyDown(KeyCode.Escape)) top.Hide();
        else if (top.HideOnClickAnywhere && (Input.Input.GetMouseButtonDown(0) || TouchBegan())) top.Hide();
    }

    internal void Remove(Popup popup)
    {
        if (!_open.Remove(popup)) return;
        _hidden.OnNext(popup);
        if (!ReferenceEquals(popup, _queuedCurrent)) return;
        _queuedCurrent = null;
        while (_queue.Count > 0)
        {
            var next = _queue.Dequeue();
            if (!next) continue;
            next.State = PopupState.Idle;
            _queuedCurrent = next;
            Show(next);
            return;
        }
    }

    private void Place(Popup popup)
    {
        var container = InterfaceFactory.CreateRect(Canvas.Transform, popup.GameObject.Name + " (popup)");
        container.Stretch();
        if (popup.ShowOverlay)
        {
            var overlay = InterfaceFactory.CreateImage(container.Transform, "Overlay", popup.OverlayColor);
            overlay.RectTransform.Stretch();
            var button = overlay.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() =>
            {
                if (popup.HideOnOverlayClick && popup.State == PopupState.Shown) popup.Hide();
            });
        }
        popup.Transform.SetParent(container.Transform, false);
        popup.GameObject.GetOrAddRectTransform();
        popup.Container = container;
    }

    private static bool TouchBegan()
    {
        for (var i = 0; i < Input.Input.TouchCount; i++)
            if (Input.Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }
}
