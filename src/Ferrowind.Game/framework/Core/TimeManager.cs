using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// The game's time layers. Pausing is counted: every pause must be matched by a resume, and a
/// layer reset at a level change keeps an open pause, so it never unpauses an open popup.
/// </summary>
[WorldSlot]
public sealed class TimeManager : TimeController<TimeControllerLayer, TimeLayerType>
{
    public const float GAMEPLAY_TIMESCALE = 1.0f;
    public const float GAMEPLAY_TIMESCALE_HARD = 1.2f;

    private int _pauseCount;

    public bool IsPaused => _pauseCount > 0;

    public int PauseCount => _pauseCount;

    protected override void Awake()
    {
        var hub = WorldManager.Instance;
        hub.Register(this);
        TimeHub.AddTimeSteps(hub);
        Init();
    }

    protected override void Start() => Scale(TimeLayerType.GamePlay, GetTimeScale());

    /// <summary>1.0 at difficulty 0, 1.2 at any other.</summary>
    public float GetTimeScale()
    {
        var difficulty = WorldManager.Instance.WorldData?.GameSettings?.GameDifficulty() ?? 0;
        return difficulty == 0 ? GAMEPLAY_TIMESCALE : GAMEPLAY_TIMESCALE_HARD;
    }

    /// <summary>Stops game time; the first of nested pauses posts <see cref="LogicMessageType.TimePauseStart"/>.</summary>
    public void PauseGame()
    {
        _pauseCount++;
        if (_pauseCount == 1)
            MessageCenter.Instance.PostMessage(LogicMessageType.TimePauseStart);
        ApplyScaleToEngine();
    }

    /// <summary>Ends one pause; the last one posts <see cref="LogicMessageType.TimePauseEnd"/>. Extra resumes do nothing.</summary>
    public void UnpauseGame()
    {
        if (_pauseCount == 0)
            return;
        _pauseCount--;
        if (_pauseCount == 0)
        {
            ResetByLayer(TimeLayerType.Global);
            MessageCenter.Instance.PostMessage(LogicMessageType.TimePauseEnd);
        }
        else
        {
            ApplyScaleToEngine();
        }
    }

    /// <summary>Drops every open pause at once, for leaving a run.</summary>
    public void UnpauseAll()
    {
        while (_pauseCount > 0)
            UnpauseGame();
    }

    protected override float ScaleProduct() => _pauseCount > 0 ? 0f : base.ScaleProduct();

    // The pause is held by the count, not by the global layer's value, so layer-wise time must stop with it too.
    public override float GetScaledDeltaTime(TimeLayerType type) => _pauseCount > 0 ? 0f : base.GetScaledDeltaTime(type);
}
