/*
 * Drives a chest from birth to despawn and tells the rest of the game about it through messages.
 * Chest.Start calls Init, and Chest.Update then advances the current state and calls
 * AnnounceWhenFirstSeen. Born, Opening and Opened move on from their own updates, while Idle has
 * none and waits for Chest.PickUp or a TriggerChest message to switch it to Opening. The
 * TriggerChest registration is held just during Born and Idle, whereas the idle effects outlast
 * Idle and stop when Opened begins or the machine is cleaned.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// A chest's life: <c>Born</c> while its birth plays, <c>Idle</c> while it waits (both open for free on
/// <c>TriggerChest</c>), <c>Opening</c> for one update in which it raises its offer, <c>Opened</c> while "Open"
/// plays, then <c>Dead</c>, where it despawns.
/// </summary>
public class ChestStateMachine : StateMachine
{
    /// <summary>
    /// SwitchState takes these numbers as ints, and the rows of CreateRegistrationTable follow the
    /// same names and order, so a new state has to be added to both.
    /// </summary>
    public enum StateType
    {
        Idle = 1,
        Born = 2,
        Opening = 3,
        Opened = 4,
        Dead = 5,
    }

    /// <summary>Seconds each clip lasts on a chest drawn without an animator.</summary>
    public const float ClipSecondsWithoutAnimator = 0.5f;

    protected Chest _chestInstance = null!;
    private uint _idleEffectId;
    private uint _idleRuneEffectId;
    private bool _isSendVisibleMessage;
    /// <summary>
    /// One delegate kept for the machine's life, so that Register and UnRegister are handed the
    /// same handler.
    /// </summary>
    private readonly DelegateEventHandler _onTriggerChest;

    public State Idle = new();
    public State Born = new();
    public State Opening = new();
    public State Opened = new();
    public State Dead = new();

    public ChestStateMachine() => _onTriggerChest = OnTriggerChest;

    public Chest Instance => _chestInstance;

    public virtual void Init(Chest chest, StateType entryState)
    {
        // The chest is stored before the switch because the entry state's begin handler already
        // reads it; clearing the flag lets a machine that is set up again announce its chest once
        // more.
        _isSendVisibleMessage = false;
        _chestInstance = chest;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Idle), Idle, begin: State_Idle_Begin, end: State_Waiting_End, update: null)
        .Add(nameof(Born), Born, begin: State_Born_Begin, end: State_Waiting_End, update: State_Born_Update)
        .Add(nameof(Opening), Opening, begin: State_Opening_Begin, end: null, update: State_Opening_Update)
        .Add(nameof(Opened), Opened, begin: State_Opened_Begin, end: FinishAnimation, update: State_Opened_Update)
        .Add(nameof(Dead), Dead, begin: State_Dead_Begin, end: null, update: null);

    /// <summary>The offer a chest of this kind raises; none for a kind outside the four.</summary>
    public static LogicMessageType? OfferOf(ChestType type) => type switch
    {
        ChestType.Angel => LogicMessageType.TriggerAngel,
        ChestType.Demon => LogicMessageType.TriggerDemon,
        ChestType.Lucky => LogicMessageType.TriggerBossLucky,
        ChestType.LuckyGold => LogicMessageType.TriggerGoldLucky,
        _ => null,
    };

    // A chest trigger opens every chest that is born or waiting, without a price.
    private void OnTriggerChest(Message msg) => SwitchState((int)StateType.Opening);

    // Normalised time of the requested clip; a chest drawn without an animator plays clips of fixed length.
    private float AnimationTime => _chestInstance.Animator is null || _chestInstance.AnimatorController is null
        ? StateElapsedTime / ClipSecondsWithoutAnimator
        : _chestInstance.AnimatorController.GetCurrentAnimationTime(0);

    private void FinishAnimation() => _chestInstance.AnimatorController?.FinishPlayAnimation();

    /// <summary>Posts <c>ChestFirstVisible</c> the first time the chest stands inside the camera's view.</summary>
    public void AnnounceWhenFirstSeen()
    {
        // While the entity is disabled, there is no current camera or the chest is out of view,
        // the flag stays false and the next update tries again.
        if (_isSendVisibleMessage || _chestInstance.Entity is not { isEnabled: true } entity || Camera.Current is not { } camera
            || !camera.IsVisible(_chestInstance.Transform.Position))
            return;
        _isSendVisibleMessage = true;
        MessageCenter.Instance.PostMessage(LogicMessageType.ChestFirstVisible, new ChestFirstVisibleData { UniqueId = _chestInstance.UniqueId, Entity = entity });
    }

    public override void Clean()
    {
        // A machine can be cleaned while its chest still waits, so the registration and the idle
        // effects are released here as well as in the states.
        base.Clean();
        MessageCenter.Instance.UnRegister(LogicMessageType.TriggerChest, _onTriggerChest);
        StopIdleEffects();
    }

    private void StopIdleEffects()
    {
        ZoneTool.StopEffect(ref _idleEffectId);
        ZoneTool.StopEffect(ref _idleRuneEffectId);
    }

    private void State_Born_Begin()
    {
        _chestInstance.AnimatorController?.PlayAnimation("Born", "Born");
        // Listening from birth lets a chest trigger open the chest before it has finished rising.
        MessageCenter.Instance.Register(LogicMessageType.TriggerChest, _onTriggerChest);
    }

    private void State_Born_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState((int)StateType.Idle);
    }

    private void State_Idle_Begin()
    {
        // Born's end handler has dropped the registration, so Idle needs one of its own.
        MessageCenter.Instance.Register(LogicMessageType.TriggerChest, _onTriggerChest);
        _chestInstance.AnimatorController?.PlayAnimation("Idle", "Idle");
        // Stops effects left from an earlier entry before their ids are overwritten, since the ids
        // are the handle used to stop them.
        StopIdleEffects();
        _idleEffectId = ZoneTool.StartEffect(_chestInstance.ChestIdle, _chestInstance.Transform);
        _idleRuneEffectId = ZoneTool.StartEffect(_chestInstance.RuneIdle, _chestInstance.Transform);
    }

    private void State_Waiting_End()
    {
        MessageCenter.Instance.UnRegister(LogicMessageType.TriggerChest, _onTriggerChest);
        FinishAnimation();
    }

    private void State_Opening_Begin()
    {
        // The message carries no payload, and a kind without an offer posts nothing yet still goes
        // on to open and despawn.
        if (OfferOf(_chestInstance.GetChestType) is { } offer)
            MessageCenter.Instance.PostMessage(offer);
    }

    private void State_Opening_Update() => SwitchState((int)StateType.Opened);

    private void State_Opened_Begin()
    {
        var chest = _chestInstance;
        // Takes the pick volume out of play once the chest is opened; Chest.ResetLogic switches
        // all its collision back on.
        chest.CollisionController?.EnableCollision(GpeItemStateMachine.PickCollision, false);
        chest.AnimatorController?.PlayAnimation("Open", "Open");
        StopIdleEffects();
        // The ids of the opening effects are not kept, so nothing here stops them later, unlike
        // the idle pair.
        ZoneTool.StartEffect(chest.ChestOpen, chest.Transform.Position, chest.Transform.Rotation);
        ZoneTool.StartEffect(chest.RuneOpen, chest.Transform.Position, chest.Transform.Rotation);
        if (chest.OpenAudio != AudioClipType.None)
            AudioPlayer.Instance?.Play(chest.OpenAudio, chest.GetComponent<AudioSource>());
    }

    private void State_Opened_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState((int)StateType.Dead);
    }

    private void State_Dead_Begin() => _chestInstance.Despawn();
}
