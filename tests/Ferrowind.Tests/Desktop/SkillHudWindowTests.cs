/*
 * Brings the skill bar into a known state by a posted message, a picked-up skill point and a
 * click, then takes one screenshot. The checks compare the components' own values with colours
 * counted in that picture, at places worked out from their rectangles. Frames have to run between
 * a change and the picture for the change to be drawn.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The skill bar drawn in a window with a cooldown running on skill B (pressed on the bar), the skill tip of slot B
/// open and a skill point's upgrade buttons showing. The picture is kept in <c>window-shots/scene/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SkillHudWindowTests
{
    /// <summary>
    /// Screen rectangles measure Y up from the bottom and pictures down from the top, so Y is
    /// turned over. In a picture 720 high, a rectangle at Y 100 and 40 high has its centre in row
    /// 720 - 120 = 600.
    /// </summary>
    private static (int X, int Y) Centre(WindowPicture picture, RectTransform rect)
    {
        var r = rect.ScreenRect;
        return ((int)(r.X + r.Width / 2f), picture.Height - (int)(r.Y + r.Height / 2f));
    }

    [SkippableFact]
    public void TheSkillBarShowsACooldownAndTheTipAndTheSkillPointButtons()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5);
        var host = window.Scene.Host;
        host.Step(3);
        var starter = GameObject.FindAnyObjectOfType<SkillCooldownStarter>()!;
        // A long cooldown, so that its countdown is still running when the picture is taken.
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroJustLaunchSkill, new SkillLaunchStartData { SkillType = SkillType.Skill_B, CoolDownDuration = 4f });
        // 1.5 s of the 4 s cooldown leaves about 2.5 s, so the text still starts with 02 after the
        // few frames that follow.
        host.RunFor(1.5f);
        window.Hero.HeroSkillVariation!.PickUpSkillItem();
        var panel = GameObject.FindAnyObjectOfType<InGameHeroSkillTipPanel>()!;
        panel._mouseHoverTip!.ClickEvent(1);
        host.Step(4);

        var picture = window.Screenshot("hud-skills.png");
        var cover = starter.Of(SkillType.Skill_B).OfType<CooldownUI>().Single();
        Assert.True(cover.IsProcessing);
        Assert.Matches(@"^02:\d\d$", cover._countdownText!.Text);
        var button = cover.GameObject.GetRectTransform()!;
        Assert.True(picture.CountNear(Centre(picture, cover._countdownText.RectTransform), 14, [Color.White]) > 15, "the countdown is drawn on skill B");
        var ready = starter.Of(SkillType.Skill_C).OfType<CooldownUI>().Single().GameObject.GetRectTransform()!;
        // Skill C was not used, so its full ring serves as the measure for B's.
        Assert.True(picture.CountNear(Centre(picture, button), (int)(button.ScreenRect.Width / 2f), [HudBuilder.Gold]) <
                    picture.CountNear(Centre(picture, ready), (int)(ready.ScreenRect.Width / 2f), [HudBuilder.Gold]), "the cooling ring of B is shorter than the full ring of C");

        var card = panel._mouseHoverTip.Tip!.GetComponent<SkillTipPanelUI>()!;
        Assert.True(card.GameObject.ActiveInHierarchy);
        // The enum value is the array index, so the elements must stay in the enum's order.
        var damage = card._skillValueInfoElements[(int)SkillInfoElementType.DamageHurt];
        var next = damage.UpgradeValue!.RectTransform.ScreenRect;
        // Samples near the left edge of the text, with Y turned over as in Centre.
        Assert.True(picture.CountNear(((int)next.X + 12, picture.Height - (int)(next.Y + next.Height / 2f)), 12, [new Color(0.5f, 1f, 0.55f)]) > 8, "the next level's damage is drawn in green");
        var upgrade = GameObject.FindAnyObjectOfType<SkillVariationUI>()!.skillVariationUI._skillVariationDatas[3].UpgradeButton!;
        Assert.True(picture.CountNear(Centre(picture, upgrade.GameObject.GetRectTransform()!), 16, [new Color(0.2f, 0.6f, 0.3f)]) > 20, "skill D's upgrade button shows");
    }
}
