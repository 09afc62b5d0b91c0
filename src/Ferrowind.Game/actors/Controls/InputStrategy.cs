using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>What the vector of a direction record is.</summary>
public enum MoveDirectionDataType
{
    /// <summary>A screen position in pixels.</summary>
    MousePos = 0,

    /// <summary>A world direction on the ground plane.</summary>
    Direction = 1,
}

/// <summary>The aiming input of an action, filled by a strategy on request.</summary>
public sealed class RawInputDirectionData
{
    public MoveDirectionDataType DataType;
    public Vector3 RawVector;
}

/// <summary>Turns raw device state into logic messages and answers questions about keys and aiming.</summary>
public interface IInputStrategy
{
    /// <summary>Writes the strategy's default bindings where an action has none.</summary>
    void InitSaveData();

    /// <summary>Reads the devices and posts messages; once per frame.</summary>
    void Update();

    void Reset();

    bool GetMappingKey(KeyAction action, out List<KeyCode>? keys);

    bool GetInputDirectionData(KeyAction action, RawInputDirectionData data);

    bool GetKey(KeyAction action);

    bool GetKeyDown(KeyAction action);

    void EnableInputGraphic(bool enable);
}

/// <summary>No input: answers false and no keys to every question.</summary>
public sealed class EmptyInputStrategy : IInputStrategy
{
    public void InitSaveData() { }
    public void Update() { }
    public void Reset() { }

    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return false;
    }

    public bool GetInputDirectionData(KeyAction action, RawInputDirectionData data) => false;

    // Asked while no real strategy runs (between mode changes), no key is held.
    public bool GetKey(KeyAction action) => false;

    public bool GetKeyDown(KeyAction action) => false;

    public void EnableInputGraphic(bool enable) { }

    public void SetMappingKey(KeyAction action, List<KeyCode> keys) { }
}

/// <summary>The lobby's hero choice: a primary click off the interface posts the camera ray through the mouse.</summary>
public sealed class LobbyHeroInputStrategy : IInputStrategy
{
    public void InitSaveData() { }

    public void Update()
    {
        if (!EngineInput.GetMouseButtonDown(0) || InputUtility.IsOnUI())
            return;
        if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return;
        MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroNow, camera.ScreenPointToRay(EngineInput.MousePosition));
    }

    public void Reset() { }

    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return false;
    }

    public bool GetInputDirectionData(KeyAction action, RawInputDirectionData data) => false;
    public bool GetKey(KeyAction action) => false;
    public bool GetKeyDown(KeyAction action) => false;
    public void EnableInputGraphic(bool enable) { }
    public void SetMappingKey(KeyAction action, List<KeyCode> keys) { }
}

/// <summary>An interface panel that Escape may close.</summary>
public interface IQuickEscape
{
    bool IsActive { get; }

    void Hide();
}

/// <summary>Whether a touch that just began lies over the interface.</summary>
public static class InputUtility
{
    /// <summary>True only in the first frame of touch 0 and when it is over an interface element; always false for the mouse alone.</summary>
    public static bool IsOnUI()
    {
        if (EngineInput.TouchCount < 1)
            return false;
        var touch = EngineInput.GetTouch(0);
        return touch.Phase == TouchPhase.Began && IsPointerOverUIObject(touch.FingerId);
    }

    /// <summary>The tag is not looked at.</summary>
    public static bool IsOnUIWithTag(string tag) => IsOnUI();

    public static bool IsPointerOverUIObject() => IsPointerOverUIObject(EngineInput.TouchCount > 0 ? EngineInput.GetTouch(0).FingerId : -1);

    private static bool IsPointerOverUIObject(int pointerId) =>
        EventSystem.Current is { } events ? events.IsPointerOverGameObject(pointerId) : EngineInput.IsPointerOverInterface(pointerId);
}
