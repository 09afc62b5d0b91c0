/*
 * Polls the mouse on each Update and turns a click into one SelectHeroNow message carrying a
 * camera ray, without testing here what the ray hits. No state is kept between calls, and the key
 * queries report no key and no binding.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>The lobby's hero choice: a primary click off the interface posts the camera ray through the mouse.</summary>
public sealed class LobbyHeroInputStrategy : IInputStrategy
{
    public void InitSaveData() { }

    public void Update()
    {
        if (!EngineInput.GetMouseButtonDown(0) || InputUtility.IsOnUI())
            return;
        // With no current camera there is nothing to build the ray from, so the click is dropped,
        // not kept for a later frame.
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
