/*
 * Turns a renderer's two visibility events into a flag that other code can poll. Awake finds the
 * renderer on the same object and subscribes, and OnDestroy removes both handlers; the flag starts
 * false and changes only when an event arrives.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Remembers whether its renderer is seen by a camera now, from the renderer's visibility notices.</summary>
public class RenderVis : Behaviour
{
    private bool mIsVisible;
    private Renderer? _renderer;

    public bool IsVisible => mIsVisible;

    protected override void Awake()
    {
        _renderer = GetComponent<Renderer>();
        // Without a renderer nothing is subscribed and IsVisible stays false.
        if (_renderer is null) return;
        _renderer.BecameVisible += OnBecameVisible;
        _renderer.BecameInvisible += OnBecameInvisible;
    }

    protected override void OnDestroy()
    {
        if (_renderer is null) return;
        _renderer.BecameVisible -= OnBecameVisible;
        _renderer.BecameInvisible -= OnBecameInvisible;
    }

    private void OnBecameVisible(Renderer _) => mIsVisible = true;

    private void OnBecameInvisible(Renderer _) => mIsVisible = false;
}
