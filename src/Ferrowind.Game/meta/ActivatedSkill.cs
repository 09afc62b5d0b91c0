using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Meta;

/// <summary>
/// One icon of the activated skills: its picture, a countdown (runs left or whole seconds, at most "99"), a level,
/// and in the last <see cref="_fadeOutTimeInSeconds"/> of a timer a blink that quickens toward the end.
/// </summary>
public class ActivatedSkill : Behaviour
{
    public Image? _image;
    public float _fadeOutTimeInSeconds = 5f;

    /// <summary>Blinks a second at the start and at the end of the fading phase.</summary>
    public (float x, float y) _twinkleFrequencyInSeconds = (0f, 10f);

    public Label? _textLevel;
    public Label? _textCountdown;

    /// <summary>Fills the icon; a countdown or level below 0 hides its label; a timer of <see cref="TimeSpan.MaxValue"/> never blinks.</summary>
    public void Fill(Sprite? sprite, TimeSpan timer, int countdown, int level)
    {
        if (_image is not null)
            _image.OverrideSprite = sprite;
        if (_textCountdown is not null)
        {
            var shown = countdown >= 0;
            if (_textCountdown.GameObject.ActiveSelf != shown)
                _textCountdown.GameObject.SetActive(shown);
            if (shown)
                _textCountdown.SetNumber(Math.Min(countdown, 99));
        }
        if (_textLevel is not null)
        {
            var shown = level >= 0;
            if (_textLevel.GameObject.ActiveSelf != shown)
                _textLevel.GameObject.SetActive(shown);
            if (shown)
                _textLevel.SetNumber(level + 1, "Lv ");
        }
        if (_image is not null)
            _image.Alpha = Alpha(timer);
    }

    /// <summary>The icon's opacity: a triangle wave whose phase runs faster as the timer's end nears.</summary>
    public float Alpha(TimeSpan timer)
    {
        var t = _fadeOutTimeInSeconds - (float)timer.TotalSeconds;
        var a = 1f;
        if (t > 0f && _fadeOutTimeInSeconds > 0f)
        {
            var e = Math.Clamp(t / _fadeOutTimeInSeconds, 0f, 1f);
            a = t * (_twinkleFrequencyInSeconds.x + e * (_twinkleFrequencyInSeconds.y - _twinkleFrequencyInSeconds.x)) + 1f;
        }
        var phase = a % 2f;
        return 1f - MathF.Abs(phase - 1f);
    }

    /// <summary>The icon template: a rounded tile with the picture, the countdown at its foot and the level at its top.</summary>
    public static ActivatedSkill BuildTemplate(Transform parent)
    {
        var tile = InterfaceFactory.CreateImage(parent, "ActivatedSkill", new Color(0.1f, 0.12f, 0.18f, 0.85f), IconSprites.RoundedBox);
        tile.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(48f, 48f));
        tile.RaycastTarget = false;
        var image = InterfaceFactory.CreateImage(tile.Transform, "Icon", Color.White, IconSprites.Circle);
        image.RectTransform.Stretch(4f, 4f, 4f, 4f);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var countdown = InterfaceFactory.CreateLabel(tile.Transform, "Countdown", "", 18f, TextAnchor.LowerRight, Color.White);
        countdown.RectTransform.Stretch(0f, -2f, 2f, 0f);
        countdown.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        countdown.OutlineWidth = 2f;
        var level = InterfaceFactory.CreateLabel(tile.Transform, "Level", "", 13f, TextAnchor.UpperLeft, new Color(1f, 0.85f, 0.4f));
        level.RectTransform.Stretch(2f, 0f, 0f, -1f);
        level.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        level.OutlineWidth = 1.5f;
        var skill = tile.GameObject.AddComponent<ActivatedSkill>();
        (skill._image, skill._textCountdown, skill._textLevel) = (image, countdown, level);
        return skill;
    }
}
