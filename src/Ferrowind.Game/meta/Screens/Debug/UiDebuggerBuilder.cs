/*
 * Builds the panel under the given parent, puts the debugger component on the panel's own object
 * and wires each button to it. The panel is handed back inactive, so the caller opens it by
 * activating the returned component's object. Since the component lives on that object, opening
 * and closing the panel also starts and stops its event logging.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Debug;

/// <summary>The interface debugger's panel: one button per operation of <see cref="UiDebugger"/> and a close button; hidden until opened.</summary>
public static class UiDebuggerBuilder
{
    public const string PanelName = "UiDebugger";

    public static UiDebugger Build(Transform parent)
    {
        var panel = Panel(parent, PanelName, new Color(0.12f, 0.1f, 0.18f, 0.98f), Centre, Vector2.Zero, new Vector2(760f, 440f), rounded: true);
        Text(panel.Transform, "Title", Tr(MetaTexts.DEBUGGER), 30f, Top, new Vector2(0f, -16f), new Vector2(600f, 44f), color: new Color(0.8f, 0.7f, 1f));
        var debugger = panel.GameObject.AddComponent<UiDebugger>();
        (string Name, string Text, Action<UiDebugger> Act)[] operations =
        [
            ("Skill", Tr(LocalizeId.OFFER_SKILL_TITLE), static d => d.ShowSkillUpgradePopup()),
            ("Revive", Tr(LocalizeId.OFFER_REVIVE_TITLE), static d => d.ShowRevivePopup()),
            ("Angel", Tr(LocalizeId.OFFER_ANGEL_TITLE), static d => d.ShowAngelPopup()),
            ("Demon", Tr(LocalizeId.OFFER_DEMON_TITLE), static d => d.ShowDemonPopup()),
            ("Wheel", Tr(LocalizeId.OFFER_COIN_WHEEL), static d => d.ShowWheelPopup()),
            ("BossWheel", Tr(LocalizeId.OFFER_BOSS_WHEEL), static d => d.ShowBossWheelPopup()),
            ("Equip", Tr(MetaTexts.EQUIPMENT), static d => d.ShowEquipPopup()),
            ("Message", Tr(MetaTexts.DEBUG_NOTIFY), static d => d.EnqueueMessagePopup()),
            ("GameEnd", Tr(MetaTexts.DEBUG_GAME_END), static d => d.SendGameEnd()),
        ];
        for (var i = 0; i < operations.Length; i++)
        {
            var (name, text, act) = operations[i];
            // Three columns by i % 3 and rows by i / 3, around the panel's centre: i = 4 lands at
            // (0, 0) and i = 8 at (240, -90). A tenth entry would open a fourth row at -180, down
            // in the strip that holds the close button.
            var at = new Vector2(-240f + 240f * (i % 3), 90f - 90f * (i / 3));
            var button = ButtonOf(panel.Transform, "Debug-" + name, text, Centre, at, new Vector2(220f, 70f), new Color(0.35f, 0.25f, 0.55f), 20f);
            button.GetComponentInChildren<Label>()!.Wrap = true;
            // act is declared inside the loop body, so each listener captures its own operation;
            // declared outside, all buttons would run the last one.
            button.OnClick.AddListener(() => act(debugger));
        }
        var close = ButtonOf(panel.Transform, "Close", Tr(LocalizeId.CLOSE), Bottom, new Vector2(0f, 16f), new Vector2(200f, 52f), new Color(0.5f, 0.15f, 0.15f), 22f);
        // Closing only deactivates the panel, so the same buttons and debugger serve the next
        // opening.
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        panel.GameObject.SetActive(false);
        return debugger;
    }
}
