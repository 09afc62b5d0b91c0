/*
 * Shows and turns an arrow at the main hero's feet from the last direction received by message.
 * Start registers the handlers: they store the direction and switch the arrow on hero and lobby
 * events. Update then looks the main hero up afresh each frame and sets the arrow's visibility,
 * position and rotation from the hero and the stored direction, so its choice replaces what a
 * handler set before it.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>The arrow beside the main hero that points along the last movement direction while it is not zero.</summary>
public class CharacterDirTipUI : Behaviour
{
    public GameObject? _displayObject;
    public Vector3 _offset = new(0f, 0.05f, 0f);
    private Hero? _mainHero;
    public bool _isShowDirTip = true;
    private Vector3 _moveDir;

    public Vector3 MoveDir => _moveDir;

    protected override void Awake()
    {
        _displayObject?.SetActive(false);
        Cursor.LockState = CursorLockMode.Confined;
        // Drawings in the world (aiming lines; range rings when their development flag is on) show from now on.
        Singleton<DrawManager>.Instance.Show(true);
    }

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.MainHeroVerified, msg =>
        {
            _mainHero = msg.DataAs<Hero>();
            _displayObject?.SetActive(true);
        }, this);
        center.Register(LogicMessageType.HeroDead, msg => ShowFor(msg, false), this);
        center.Register(LogicMessageType.HeroRevive, msg => ShowFor(msg, _isShowDirTip), this);
        center.Register(LogicMessageType.EnterLobby, _ =>
        {
            _isShowDirTip = false;
            _displayObject?.SetActive(false);
        }, this);
        center.Register(LogicMessageType.UpdateMoveDir, msg =>
        {
            // A message with another payload leaves the last direction standing; a zero direction
            // is stored and hides the arrow in Update.
            if (msg.DataAs<TriggerDirMoveData>() is { } data)
                _moveDir = data.MoveDir;
        }, this);
    }

    private void ShowFor(Message msg, bool show)
    {
        // The payload may be the hero itself or another component on the hero's object. Events of
        // heroes other than the main one are ignored.
        var hero = msg.Data as Hero ?? (msg.Data as Component)?.GetComponent<Hero>();
        if (hero is not null && hero == WorldManager.Instance.HeroDirector?.GetMainHero())
            _displayObject?.SetActive(show);
    }

    protected override void Update()
    {
        _mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        if (_displayObject is null)
            return;
        // The zero test also guards the normalising below, since a zero vector has no direction
        // and would give NaN components.
        if (_mainHero is not null && _moveDir != Vector3.Zero)
        {
            _displayObject.SetActive(true);
            _displayObject.Transform.Position = _mainHero.Transform.Position + _offset;
            _displayObject.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(_moveDir), Vector3.UnitY);
        }
        else
        {
            _displayObject.SetActive(false);
        }
    }

    /// <summary>Kept for the hero's direction tip call, which shows nothing of its own.</summary>
    public void TriggerDirTip()
    {
    }
}
