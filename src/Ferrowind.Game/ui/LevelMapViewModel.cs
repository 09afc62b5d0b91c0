using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Ui;

/// <summary>What the mini-map's view receives of a level: its picture.</summary>
public sealed class LevelMapInfo
{
    public Sprite? MapSprite;
}

public interface ILevelMapViewModel
{
    /// <summary>A new level picture.</summary>
    event Action<LevelMapInfo>? PrepareMapDataAction;

    /// <summary>Place a hero's icon: list position, position normalised to the level, heading in degrees, main hero.</summary>
    event Action<int, Vector2, float, bool>? UpdateHeroPositionAction;

    /// <summary>Place a chest's icon: chest id, normalised position, heading in degrees.</summary>
    event Action<uint, Vector2, float>? ShowChestPositionAction;

    event Action<uint>? RemoveChestAction;

    event Action<int>? RemoveHeroAction;

    /// <summary>Drop every icon and the picture.</summary>
    event Action? ResetAction;

    /// <summary>Show the mini-map if hidden, hide it if shown.</summary>
    event Action? SwitchDisplay;

    /// <summary>The view says whether it is shown; only a shown mini-map is kept up to date.</summary>
    void DisplayTopViewMap(bool show);

    /// <summary>The view's map rectangle changed size: every icon is placed again.</summary>
    void MapSizeChanged();
}

/// <summary>
/// The mini-map's model: the heroes and the chests seen so far, with their positions normalised to the level's
/// rectangle on the ground (x across, z along the level). While the map is shown and the main hero lives, each tick
/// sends the heroes that moved or turned. The level's picture comes with <c>UpdateLevelTopViewMap</c>; a chest
/// joins when it is first seen and leaves when it is looted; a level's clean-up drops the chests and the picture and
/// sends every hero again.
/// </summary>
public sealed class LevelMapViewModel : ILevelMapViewModel, ITickable, IDisposable
{
    private sealed class ActorInfo
    {
        public uint ActorId;
        public CoreEntity Entity = null!;
        public Vector2 RawPosCache;
        public float RawYawAngleCache;
        public bool IsMainHero;
    }

    private sealed class ChestInfo
    {
        public uint UniqueId;
        public CoreEntity Entity = null!;
        public Vector2 RawPosCache;
    }

    private static readonly Vector2 NotSent = new(float.NegativeInfinity, float.NegativeInfinity);

    private readonly MessageCenter _center;
    private readonly List<ActorInfo> _heroInfoList = new();
    private readonly List<ChestInfo> _chestInfoList = new();
    private readonly (LogicMessageType Type, DelegateEventHandler Handler)[] _handlers;
    private Rect _levelRect;
    private bool _needUpdate;
    private bool _isMainHeroCreated;

    public LevelMapViewModel(MessageCenter center)
    {
        _center = center;
        _handlers =
        [
            (LogicMessageType.HeroCreate, OnHeroCreate), (LogicMessageType.HeroDestroy, OnHeroDestroy),
            (LogicMessageType.ChestFirstVisible, OnChestFirstVisible), (LogicMessageType.TryToLootChest, OnTryToLootChest),
            (LogicMessageType.MainHeroCreated, OnMainHeroCreated), (LogicMessageType.UpdateLevelTopViewMap, OnUpdateLevelTopViewMap),
            (LogicMessageType.CleanLevel, OnCleanLevel), (LogicMessageType.SwitchMiniMap, _ => SwitchDisplay?.Invoke()),
        ];
        foreach (var (type, handler) in _handlers) center.Register(type, handler);
    }

    public event Action<LevelMapInfo>? PrepareMapDataAction;
    public event Action<int, Vector2, float, bool>? UpdateHeroPositionAction;
    public event Action<uint, Vector2, float>? ShowChestPositionAction;
    public event Action<uint>? RemoveChestAction;
    public event Action<int>? RemoveHeroAction;
    public event Action? ResetAction;
    public event Action? SwitchDisplay;

    /// <summary>The level's rectangle on the ground: x and z minimum, width and depth in world units.</summary>
    public Rect LevelRect => _levelRect;

    public int HeroCount => _heroInfoList.Count;

    public int ChestCount => _chestInfoList.Count;

    public bool IsDisplayed => _needUpdate;

    public void Dispose()
    {
        foreach (var (type, handler) in _handlers) _center.UnRegister(type, handler);
    }

    public void DisplayTopViewMap(bool show) => _needUpdate = show;

    public void MapSizeChanged()
    {
        if (_needUpdate && _isMainHeroCreated) RefreshElementOnMap(force: true);
    }

    public void Tick()
    {
        if (_needUpdate && _isMainHeroCreated) RefreshElementOnMap(force: false);
    }

    /// <summary>A world position as a point of the level's rectangle, each axis from 0 to 1 (0 on an axis of no size).</summary>
    public Vector2 ComputeLocalPositionOnMap(Vector3 world)
    {
        var x = _levelRect.Width > 0f ? Math.Clamp((world.X - _levelRect.X) / _levelRect.Width, 0f, 1f) : 0f;
        var y = _levelRect.Height > 0f ? Math.Clamp((world.Z - _levelRect.Y) / _levelRect.Height, 0f, 1f) : 0f;
        return new Vector2(x, y);
    }

    private void RefreshElementOnMap(bool force)
    {
        for (var i = 0; i < _heroInfoList.Count; i++)
        {
            var info = _heroInfoList[i];
            if (!info.Entity.isHero || !info.Entity.hasPosition) continue;
            var position = MathTool.To2DIgnoreY(info.Entity.position.Value);
            var heading = Heading(info.Entity);
            if (!force && MathTool.EqualWithEpsilon(position, info.RawPosCache) && MathTool.EqualWithEpsilon(heading, info.RawYawAngleCache))
                continue;
            UpdateHeroPositionAction?.Invoke(i, ComputeLocalPositionOnMap(info.Entity.position.Value), heading, info.IsMainHero);
            info.RawPosCache = position;
            info.RawYawAngleCache = heading;
        }
        if (!force) return;
        foreach (var chest in _chestInfoList) ShowChestOnMap(chest);
    }

    private void ShowChestOnMap(ChestInfo chest)
    {
        if (!chest.Entity.hasPosition) return;
        ShowChestPositionAction?.Invoke(chest.UniqueId, ComputeLocalPositionOnMap(chest.Entity.position.Value), Heading(chest.Entity));
        chest.RawPosCache = MathTool.To2DIgnoreY(chest.Entity.position.Value);
    }

    private static float Heading(CoreEntity entity) => entity.hasRotation ? entity.rotation.Value.ToEuler().Y : 0f;

    // ---- messages ---------------------------------------------------------------------------------------------

    private void OnHeroCreate(Message msg)
    {
        if (msg.Data is HeroCreateData { HeroInstance: { Entity: { } entity } hero })
            AddOrUpdateHero(entity, hero.UniqueId, false);
    }

    private void OnMainHeroCreated(Message msg)
    {
        if (msg.Data is not CoreEntity entity) return;
        AddOrUpdateHero(entity, 0, true);
        _isMainHeroCreated = true;
    }

    private void AddOrUpdateHero(CoreEntity entity, uint id, bool isMainHero)
    {
        var info = _heroInfoList.Find(h => h.Entity == entity);
        if (info is null)
            _heroInfoList.Add(info = new ActorInfo { Entity = entity, ActorId = id, IsMainHero = isMainHero });
        if (id != 0) info.ActorId = id;
        if (isMainHero) info.IsMainHero = true;
        info.RawPosCache = NotSent;
        info.RawYawAngleCache = 0f;
    }

    private void OnHeroDestroy(Message msg)
    {
        if (msg.Data is not HeroDestroyData data) return;
        var index = _heroInfoList.FindIndex(h => h.ActorId == data.ActorId);
        if (index < 0) return;
        if (_heroInfoList[index].IsMainHero)
        {
            RemoveAll();
            return;
        }
        RemoveHeroAction?.Invoke(index);
        _heroInfoList.RemoveAt(index);
    }

    private void RemoveAll()
    {
        for (var i = 0; i < _heroInfoList.Count; i++) RemoveHeroAction?.Invoke(i);
        foreach (var chest in _chestInfoList) RemoveChestAction?.Invoke(chest.UniqueId);
        _heroInfoList.Clear();
        _chestInfoList.Clear();
        _isMainHeroCreated = false;
    }

    private void OnChestFirstVisible(Message msg)
    {
        if (msg.Data is not ChestFirstVisibleData { Entity: { } entity } data) return;
        var chest = _chestInfoList.Find(c => c.Entity == entity);
        if (chest is null)
            _chestInfoList.Add(chest = new ChestInfo { Entity = entity, UniqueId = data.UniqueId });
        else if (data.UniqueId != 0)
            chest.UniqueId = data.UniqueId;
        chest.RawPosCache = NotSent;
        ShowChestOnMap(chest);
    }

    private void OnTryToLootChest(Message msg)
    {
        if (msg.Data is not OpenGpeData data) return;
        for (var i = _chestInfoList.Count - 1; i >= 0; i--)
        {
            if (_chestInfoList[i].UniqueId != data.UniqueId) continue;
            RemoveChestAction?.Invoke(data.UniqueId);
            _chestInfoList.RemoveAt(i);
        }
    }

    private void OnUpdateLevelTopViewMap(Message msg)
    {
        if (msg.Data is not LevelTopViewMapData data) return;
        _levelRect = LevelRectOf(data);
        PrepareMapDataAction?.Invoke(new LevelMapInfo { MapSprite = data.MapSprite });
        if (_needUpdate && _isMainHeroCreated) RefreshElementOnMap(force: true);
    }

    /// <summary>The ground the picture covers: its size in pixels, scaled, over its pixels per unit, round its centre.</summary>
    private static Rect LevelRectOf(LevelTopViewMapData data)
    {
        if (data.MapSprite is not { } sprite || sprite.PixelsPerUnit <= 0f) return default;
        var width = sprite.Rect.Width * data.Scale.X / sprite.PixelsPerUnit;
        var height = sprite.Rect.Height * data.Scale.Y / sprite.PixelsPerUnit;
        return new Rect(data.CenterPosition.X - width / 2f, data.CenterPosition.Z - height / 2f, width, height);
    }

    private void OnCleanLevel(Message msg)
    {
        foreach (var info in _heroInfoList)
        {
            info.RawPosCache = NotSent;
            info.RawYawAngleCache = 0f;
        }
        foreach (var chest in _chestInfoList) RemoveChestAction?.Invoke(chest.UniqueId);
        _chestInfoList.Clear();
        ResetAction?.Invoke();
    }
}
