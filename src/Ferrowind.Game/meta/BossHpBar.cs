using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The bosses' bar, in the experience bar's place while bosses are present: one fill for the total hit points of
/// every listed boss over their total maximum, falling at <see cref="_speed"/> a second and never rising, and the
/// total in numbers. The bars change places on the frame the first boss arrives or the last one goes.
/// </summary>
public class BossHpBar : Behaviour
{
    public float _speed = 1f;
    public Image? _image;
    public Label? _text;
    public GameObject? _expBar;
    public GameObject? _bossHpBar;

    private int _maxHp;

    /// <summary>The bosses' total maximum seen last frame.</summary>
    public int MaxHp => _maxHp;

    protected override void Update() => Refresh(Time.DeltaTime);

    /// <summary>Totals the bosses and moves the fill by the given seconds (each frame).</summary>
    public void Refresh(float seconds)
    {
        var sumMax = 0;
        var sumHp = 0;
        if (WorldManager.Instance.EnemyDirector?.BossList is { } bosses)
            for (var i = 0; i < bosses.Count; i++)
                if (bosses[i] is { IsDestroyed: false } boss && boss.GetActorHealth() is { } health)
                {
                    sumMax += health.MaxHp;
                    sumHp += health.Hp;
                }
        if (sumMax < 1 && _maxHp > 0)
            Switch(boss: false, 0f);
        else if (sumMax > 0 && _maxHp < 1)
            Switch(boss: true, 1f);
        if (_maxHp > 0 && _image is not null)
        {
            if (_image.FillAmount > (float)sumHp / _maxHp)
                _image.FillAmount -= seconds * _speed;
            _text?.SetNumber(Math.Max(0, sumHp));
        }
        _maxHp = sumMax;
    }

    private void Switch(bool boss, float fill)
    {
        _expBar?.SetActive(!boss);
        _bossHpBar?.SetActive(boss);
        if (_image is not null)
            _image.FillAmount = fill;
    }

    /// <summary>The bar across the top of the screen, hidden until a boss arrives; the experience bar it stands in for, if any.</summary>
    public static BossHpBar Build(Transform canvas, GameObject? expBar)
    {
        var root = InterfaceFactory.CreateRect(canvas, "BossHpBar");
        root.Place(new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(640f, 30f));
        var shown = InterfaceFactory.CreateRect(root.Transform, "Bar");
        shown.Stretch();
        var edge = InterfaceFactory.CreateImage(shown.Transform, "Edge", new Color(0.85f, 0.7f, 0.3f));
        edge.RectTransform.Stretch(-3f, -3f, -3f, -3f);
        edge.RaycastTarget = false;
        var fill = InterfaceFactory.CreateBar(shown.Transform, "Hp", new Color(0.62f, 0.08f, 0.5f), 1f, new Color(0.08f, 0.03f, 0.07f));
        fill.RectTransform.Parent!.Stretch();
        var skull = InterfaceFactory.CreateLabel(shown.Transform, "Boss", "☠ BOSS", 20f, TextAnchor.MiddleLeft, new Color(1f, 0.85f, 0.5f));
        skull.RectTransform.Stretch(12f, 0f, 0f, 0f);
        var text = InterfaceFactory.CreateLabel(shown.Transform, "HpText", "0", 20f, TextAnchor.MiddleRight, Color.White);
        text.RectTransform.Stretch(0f, 0f, 12f, 0f);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        text.OutlineWidth = 1.5f;
        shown.GameObject.SetActive(false);
        var bar = root.GameObject.AddComponent<BossHpBar>();
        (bar._image, bar._text, bar._expBar, bar._bossHpBar) = (fill, text, expBar, shown.GameObject);
        return bar;
    }
}
