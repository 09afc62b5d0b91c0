using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Tweens;
using R3;

namespace Ferrowind;

/// <summary>
/// The demonstration's popups: two reward cards queued one after the other in the bottom right corner, the first
/// counting its coins up with a tween while its badge bounces; its button answers and the second card follows.
/// </summary>
public static class DemoPopups
{
    public static readonly Color CardColor = new(0.42f, 0.2f, 0.62f, 0.96f);

    public static void Build()
    {
        var first = Card("Reward 1 of 2", 250);
        var second = Card("Reward 2 of 2", 90);
        first.ShowQueued();
        second.ShowQueued();
        first.Result.Subscribe(taken => first.GameObject.Name = taken ? "taken" : "left");
    }

    private static RewardPopup Card(string title, int coins)
    {
        var root = new GameObject("RewardPopup");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(300f, 160f));
        var popup = root.AddComponent<RewardPopup>();
        popup.ShowOverlay = false;
        popup.HideOnBack = false;
        popup.Coins = coins;
        var panel = InterfaceFactory.CreateImage(root.Transform, "Card", CardColor, IconSprites.RoundedBox);
        panel.RectTransform.Stretch();
        var heading = InterfaceFactory.CreateLabel(root.Transform, "Title", title, 22f);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(280f, 32f));
        popup.Count = InterfaceFactory.CreateLabel(root.Transform, "Coins", "0", 30f, color: new Color(1f, 0.85f, 0.3f));
        popup.Count.RectTransform.Place(new Vector2(0.38f, 0.55f), Vector2.Zero, new Vector2(160f, 40f));
        popup.Badge = InterfaceFactory.CreateImage(root.Transform, "Badge", new Color(1f, 0.78f, 0.2f), IconSprites.Circle);
        popup.Badge.RectTransform.Place(new Vector2(0.8f, 0.55f), Vector2.Zero, new Vector2(44f, 44f));
        var ok = InterfaceFactory.CreateButton(root.Transform, "Take", "Take", fontSize: 20f);
        ok.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(120f, 34f));
        ok.OnClick.AddListener(() => popup.Answer(true));
        return popup;
    }

    /// <summary>A reward card: counts its coins up and bounces its badge while it is up.</summary>
    private sealed class RewardPopup : Popup<bool>
    {
        public int Coins;
        public Label? Count;
        public Image? Badge;

        protected override void OnShow()
        {
            if (Count is not null) Tweening.Int(0, Coins, 1.2f, v => Count.SetNumber(v)).SetDelay(0.3f).SetEase(Ease.OutExpo).SetUnscaled().SetTarget(this);
            Badge?.Transform.BounceScale(1.25f, 0.4f).SetUnscaled();
        }
    }
}
