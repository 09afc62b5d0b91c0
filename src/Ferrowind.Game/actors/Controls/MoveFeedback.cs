/*
 * Drives two movement hints in the world from messages: an arrow at the main hero and a marker at
 * a destination. CharacterDirTipUI stores the direction from UpdateMoveDir, and its Update places,
 * turns, shows or hides the arrow from it. ClickIndicator moves itself on UpdateDestination, then
 * calls Restart on its display object's ArrowAnimation, which steps through its frames by the
 * game's frame count from that moment.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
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
        // The last direction stays until another message replaces it, so a sender has to post a
        // zero direction when movement ends for the arrow to go.
        center.Register(LogicMessageType.UpdateMoveDir, msg =>
        {
            if (msg.DataAs<TriggerDirMoveData>() is { } data)
                _moveDir = data.MoveDir;
        }, this);
    }

    private void ShowFor(Message msg, bool show)
    {
        // The payload may be the hero itself or a component that leads to one; anything else gives
        // null and is ignored.
        var hero = msg.Data as Hero ?? (msg.Data as Component)?.GetComponent<Hero>();
        if (hero is not null && hero == WorldManager.Instance.HeroDirector?.GetMainHero())
            _displayObject?.SetActive(show);
    }

    protected override void Update()
    {
        _mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        if (_displayObject is null)
            return;
        // The zero test also guards Normalize below, which would give NaN for a zero vector.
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

/// <summary>The marker shown where a click sent the hero.</summary>
public class ClickIndicator : Behaviour
{
    public GameObject? _displayObject;

    protected override void Awake() => _displayObject?.SetActive(false);

    protected override void Start() =>
        MessageCenter.Instance.Register(LogicMessageType.UpdateDestination, msg =>
        {
            // A destination within 0.1 of the marker is dropped, so repeated posts of one point do
            // not restart the animation.
            if (msg.Data is not Vector3 destination || SearchTool.IsInRange2D(destination, Transform.Position, 0.1f))
                return;
            Transform.Position = destination;
            _displayObject?.SetActive(true);
            _displayObject?.GetComponent<ArrowAnimation>()?.Restart();
        }, this);
}

/// <summary>Frames shown one after another every <see cref="frameSpeed"/> game frames, each hiding the one before; the last one goes too.</summary>
public class ArrowAnimation : Behaviour
{
    public GameObject?[] frames = [];
    public GameObject? circle;
    public float pacing;
    public int currentFrame;
    public int previousFrame;
    public float frameOffset;
    public float frameSpeed = 10f;
    public float startFrame;
    /// <summary>
    /// Game frames used up by finished loops. With 4 frames at speed 10, pacing first exceeds 4 at
    /// 50 elapsed; storing 50 here makes the next pass count from 0 again.
    /// </summary>
    public float timeLoop;
    public bool loop;

    public void Restart()
    {
        // Update hides only the frame before the current one, so a run cut short needs all of them
        // cleared here.
        foreach (var frame in frames)
            frame?.SetActive(false);
        circle?.SetActive(false);
        startFrame = Time.FrameCount;
        timeLoop = 0f;
    }

    protected override void Update()
    {
        // Index of the frame due now: 25 game frames after Restart at speed 10 with no offset, 2.5
        // truncates to 2.
        pacing = MathF.Truncate((Time.FrameCount - startFrame - timeLoop) / frameSpeed - frameOffset);
        var count = frames.Length;
        if (pacing >= 0f && pacing <= count - 1)
        {
            currentFrame = (int)pacing;
            frames[currentFrame]?.SetActive(true);
        }
        // The bound is count, one past the last index: with 4 frames, pacing 4 shows nothing new
        // but still hides frame 3.
        if (pacing >= 1f && pacing <= count)
        {
            previousFrame = (int)pacing - 1;
            frames[previousFrame]?.SetActive(false);
        }
        // currentFrame keeps its last value after the run, so the pacing bounds are what turn the
        // circle off when there are three frames or fewer.
        circle?.SetActive(currentFrame is 0 or 1 or 2 && pacing <= count - 1 && pacing >= 0f);
        // A looping marker starts over once every frame has played.
        if (loop && pacing > count)
            timeLoop = Time.FrameCount - startFrame;
    }
}
