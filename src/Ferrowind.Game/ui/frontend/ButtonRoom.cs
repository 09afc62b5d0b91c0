/*
 * Shows one room as a pooled list row. OnSpawned attaches the row to its list, Fill writes the
 * texts, and the pointer handlers swap the player count for the play label through ButtonHover.
 * Dispose hands the row back to the pool it was spawned from, and OnDespawned clears what the next
 * room must not inherit.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// One row of a room list, taken from a pool: the room's number, its world and level (or the guard mark for a
/// guard-mode room), its players and a play label that replaces them while the pointer is over the row.
/// </summary>
public class ButtonRoom : Behaviour, IPoolable<Transform>, IPointerEnterHandler, IPointerExitHandler, IDisposable
{
    public Image? _lockImage;
    public Button? _buttonJoin;
    public Label? _roomNumber, _worldNumber, _levelNumber, _peopleNumber, _playNow, _guard, _diffText;

    private IMemoryPool? _pool;
    private Vector2 _rawVector;

    public bool Guard { get; private set; }

    public Button? ButtonJoin => _buttonJoin;

    public Vector2 RawVector => _rawVector;

    public void Fill(string room, string world, string level, string people, string play, bool guard, string difficulty)
    {
        Guard = guard;
        Show(_guard, guard);
        Show(_worldNumber, !guard);
        Show(_levelNumber, !guard);
        if (!guard)
        {
            SetText(_worldNumber, world);
            SetText(_levelNumber, level);
            SetText(_diffText, difficulty);
        }
        SetText(_roomNumber, room);
        SetText(_peopleNumber, people);
        SetText(_playNow, play);
    }

    public void ButtonHover(bool hover)
    {
        if (hover) AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Hover);
        Show(_peopleNumber, !hover);
        Show(_playNow, hover);
    }

    public void ShowLock(bool locked) => Show(_lockImage, locked);

    public void OnSpawned(Transform parent, IMemoryPool pool)
    {
        _pool = pool;
        Transform.SetParent(parent, false);
        // A reused row may sit anywhere among its siblings, so it moves to the end and rows follow
        // the order in which they were spawned.
        Transform.SetAsLastSibling();
        Transform.LocalScale = Vector3.One;
        var p = Transform.LocalPosition;
        // Taken after parenting, so it is local to the new parent. Later moves do not change it.
        _rawVector = new Vector2(p.X, p.Y);
    }

    public void OnDespawned()
    {
        // The listeners belong to the room shown last; left in place, they would also run for the
        // next one.
        _buttonJoin?.OnClick.RemoveAllListeners();
        ButtonHover(false);
        _pool = null;
    }

    /// <summary>
    /// Does nothing while the row is not spawned, as _pool is null then.
    /// </summary>
    public void Dispose() => _pool?.Despawn(this);

    public void OnPointerEnter(PointerEventData data) => ButtonHover(true);

    public void OnPointerExit(PointerEventData data) => ButtonHover(false);

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void Show(Behaviour? part, bool visible) => part?.GameObject.SetActive(visible);
}
