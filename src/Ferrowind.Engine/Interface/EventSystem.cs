using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Routes input to the interface, one per loop (the first enabled one routes): each frame, early in the update phase,
/// its current input module (the first enabled <see cref="BaseInputModule"/> on its object) sends pointer events to
/// the topmost pointer target and navigation, submit and cancel to the selected object. It keeps the selected object
/// and tells objects when they are selected and deselected.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly List<Component> _scratch = new();
    private GameObject? _selected;
    private bool _selecting;
    private long _keyFrame = -1;
    private KeyCode _keyCode;

    /// <summary>The event system of the current loop, or null.</summary>
    public static EventSystem? Current => InterfaceRuntime.Find(GameLoop.Current)?.EventSystem;

    /// <summary>The object keys and gamepad buttons act on, or null.</summary>
    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Selected when navigation starts with nothing selected.</summary>
    public GameObject? FirstSelectedGameObject { get; set; }

    /// <summary>Navigation, submit and cancel go to the selected object.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>How far (pixels) a pressed pointer moves before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>True while a selection change is being delivered.</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>The module that routes input now: the first enabled one on this object, or null when all are off.</summary>
    public BaseInputModule? CurrentInputModule
    {
        get
        {
            if (IsDestroyed) return null;
            _scratch.Clear();
            GameObject.GetComponents(_scratch);
            foreach (Component c in _scratch)
            {
                if (c is BaseInputModule { IsActiveAndEnabled: true } module) return module;
            }
            return null;
        }
    }

    /// <summary>
    /// The key code of this frame's interface key event: the first keyboard key pressed this frame (what a key-binding
    /// screen waits for), or <see cref="KeyCode.None"/>.
    /// </summary>
    public KeyCode CurrentKeyCode
    {
        get
        {
            long frame = GameLoop.Current?.Clock.FrameCount ?? 0;
            if (frame == _keyFrame) return _keyCode;
            _keyFrame = frame;
            _keyCode = KeyCode.None;
            for (int i = 1; i < (int)KeyCode.Mouse0; i++)
            {
                if (Enum.IsDefined((KeyCode)i) && Input.Input.GetKeyDown((KeyCode)i))
                {
                    _keyCode = (KeyCode)i;
                    break;
                }
            }
            return _keyCode;
        }
    }

    /// <summary>Selects an object (null clears): the old one hears deselect, the new one select. Ignored while a change is being delivered.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (_selecting) return;
        GameObject? old = CurrentSelectedGameObject;
        if (ReferenceEquals(old, selected)) return;
        _selecting = true;
        try
        {
            var data = new BaseEventData(this);
            ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether the pointer (−1 the mouse, else a finger id) is over a pointer target.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => Input.Input.IsPointerOverInterface(pointerId);

    /// <summary>The topmost pointer target under a screen point.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint) => InterfaceRuntime.Of(GameObject).Raycast(screenPoint)?.GameObject;

    protected internal override void OnEnable() => InterfaceRuntime.Of(GameObject).AddEventSystem(this);

    protected internal override void OnDisable() => InterfaceRuntime.FindOf(GameObject)?.RemoveEventSystem(this);

    private BaseInputModule? _lastModule;

    internal void Process()
    {
        BaseInputModule? module = CurrentInputModule;
        if (!ReferenceEquals(module, _lastModule))
        {
            _lastModule?.Deactivate();
            _lastModule = module;
        }
        module?.Process(this);
    }
}
