using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Ui;

/// <summary>
/// The screen's dying overlay: on while the main hero is low on hit points. The in-run interface draws it; until
/// its fade is wired this holds the switch, one per loop.
/// </summary>
public sealed class ScreenFade
{
    public bool IsDyingEffectOn { get; private set; }

    /// <summary>How many times the overlay was switched on since the loop started.</summary>
    public int DyingEffectShownCount { get; private set; }

    public static ScreenFade? Current => GameLoop.Current?.Modules.GetOrAdd(static _ => new ScreenFade());

    public static void EnableDyingEffect(bool enable)
    {
        if (Current is not { } fade || fade.IsDyingEffectOn == enable)
            return;
        fade.IsDyingEffectOn = enable;
        if (enable)
            fade.DyingEffectShownCount++;
    }
}
