using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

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
