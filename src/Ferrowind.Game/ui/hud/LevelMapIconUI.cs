using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One icon on the mini-map, placed at a point of the map's rectangle and, if it turns, turned with the heading.</summary>
public class LevelMapIconUI : Behaviour
{
    public bool _UpdateRotation;

    /// <summary>The turn an icon wakes with, in degrees about the screen axis.</summary>
    public float _defaultYawAngle = -45f;

    private RectTransform? _rectTransform;

    private RectTransform Rect => _rectTransform ??= GameObject.GetOrAddComponent<RectTransform>();

    protected override void Awake() => Transform.LocalRotation = Quaternions.Euler(0f, 0f, _defaultYawAngle);

    /// <summary>Puts the icon at (width × x, height × y) of <paramref name="parent"/>'s rectangle, from its lower left corner.</summary>
    public void Place(RectTransform parent, Vector2 normalized, float heading)
    {
        var size = parent.Rect.Size;
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.Zero;
        Rect.AnchoredPosition = new Vector2(size.X * normalized.X, size.Y * normalized.Y);
        if (_UpdateRotation)
            Transform.LocalRotation = Quaternions.Euler(0f, 0f, -heading);
    }
}
