/*
 * Routes timer text to whichever layout is active in the hierarchy, checking the normal one first.
 * SetMode has to come before SetText, because text sent while both layouts are inactive is
 * dropped, not kept for later.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A timer label with two layouts: the usual one and the guard mode's (wave or start text).</summary>
public sealed class TimerView : Behaviour
{
    public GameObject? Normal, Guard;
    public Label? NormalText, GuardText, StartText;

    public void SetMode(bool normal)
    {
        Normal?.SetActive(normal);
        Guard?.SetActive(!normal);
    }

    public void SetText(string text, bool wave)
    {
        if (Normal is { ActiveInHierarchy: true })
        {
            if (NormalText is not null) NormalText.Text = text;
            return;
        }
        if (Guard is not { ActiveInHierarchy: true }) return;
        // The guard layout shows one label at a time: the written one is enabled, the other
        // disabled.
        var (shown, other) = wave ? (GuardText, StartText) : (StartText, GuardText);
        if (shown is not null)
        {
            shown.Enabled = true;
            shown.Text = text;
        }
        if (other is not null) other.Enabled = false;
    }
}
