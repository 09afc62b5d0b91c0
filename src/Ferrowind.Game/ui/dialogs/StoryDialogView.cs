using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// Builds the story dialog over a canvas: a dimmed band along the bottom, the hero's portrait and speech box on the
/// left (slot A), the boss's on the right (slot B), a tap anywhere to go on and a skip button; portraits come from
/// the heroes' own view colours (each skin too) and the bosses' colours.
/// </summary>
public static class StoryDialogView
{
    public const int SkipText = 7730;
    public const int ContinueText = 7731;

    private static readonly (ObjectType Kind, Color Body, Color Head, Color Accent)[] Bosses =
    [
        (ObjectType.Boss_01_XingTian, new Color(0.62f, 0.28f, 0.16f), new Color(0.85f, 0.55f, 0.3f), new Color(0.95f, 0.8f, 0.3f)),
        (ObjectType.Boss_04_HouYa, new Color(0.24f, 0.12f, 0.36f), new Color(0.55f, 0.45f, 0.65f), new Color(0.7f, 0.2f, 0.95f)),
        (ObjectType.Boss_02_HouWang, new Color(0.55f, 0.38f, 0.18f), new Color(0.9f, 0.72f, 0.5f), new Color(0.95f, 0.85f, 0.2f)),
    ];

    /// <summary>
    /// Builds the dialog over <paramref name="canvas"/>. With <paramref name="viewOnFirstUse"/> only the presenter and
    /// the dialog's empty place are made now; the boxes, the portraits and the scripts are laid out when the first
    /// dialog is asked for, so a scene that starts builds none of them.
    /// </summary>
    public static BossStoryDialogs Build(Transform canvas, StoryDialogSettings settings, bool viewOnFirstUse = false)
    {
        // The presenter listens on an object that stays active; the dialog's view shows only while one plays.
        var holder = new GameObject("StoryDialogs");
        holder.Transform.SetParent(canvas, false);
        var root = InterfaceFactory.CreateRect(canvas, "StoryDialog");
        root.Stretch();
        root.GameObject.SetActive(false);
        var presenter = holder.AddComponent<BossStoryDialogs>();
        presenter._view = root.GameObject;
        if (viewOnFirstUse) presenter._buildView = p => LayOut(p, root, settings);
        else LayOut(presenter, root, settings);
        return presenter;
    }

    private static void LayOut(BossStoryDialogs presenter, RectTransform root, StoryDialogSettings settings)
    {
        // Laid out active, as the boxes wake where they are made; hidden until a dialog plays.
        root.GameObject.SetActive(true);
        var holder = presenter.GameObject;
        var factory = holder.AddComponent<ExhibitActorFactory>();
        var templates = new GameObject("Portraits");
        templates.Transform.SetParent(holder.Transform, false);
        templates.SetActive(false);
        AddPortraits(factory, templates.Transform);

        // A tap anywhere on the dialog goes on.
        var advance = InterfaceFactory.CreateButton(root.Transform, "Continue", "", new Color(0f, 0f, 0f, 0.35f));
        advance.RectTransform.Stretch();
        var band = InterfaceFactory.CreatePanel(root.Transform, "Band", new Color(0.05f, 0.04f, 0.08f, 0.75f));
        band.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1280f, 230f));
        band.RaycastTarget = false;
        var hint = InterfaceFactory.CreateLabel(root.Transform, "Hint", new LocalizeText(ContinueText, "Tap to continue").Text, 18f, color: new Color(0.85f, 0.85f, 0.9f, 0.8f));
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 26f));
        hint.RaycastTarget = false;
        var skip = InterfaceFactory.CreateButton(root.Transform, "Skip", new LocalizeText(SkipText, "Skip").Text, new Color(0.3f, 0.26f, 0.4f), 22f);
        skip.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(150f, 52f));

        var controller = root.GameObject.AddComponent<DialogController>();
        controller._dialogInfoList =
        [
            Slot(root, factory, "A", new Vector2(40f, 20f), new Vector2(260f, 42f), new Color(0.16f, 0.3f, 0.22f, 0.95f)),
            Slot(root, factory, "B", new Vector2(1040f, 20f), new Vector2(500f, 42f), new Color(0.3f, 0.14f, 0.3f, 0.95f)),
        ];
        foreach (var (kind, id) in settings.Names)
            controller._actorNameTextMap[kind] = new LocalizeText(id, kind.ToString());

        presenter._controller = controller;
        presenter._advance = advance;
        presenter._skip = skip;
        foreach (var group in settings.Scripts.GroupBy(s => (s.Boss, s.Moment)))
        {
            var providers = new List<SentenceProvider>();
            foreach (var script in group)
            {
                foreach (var hero in script.Heroes)
                {
                    var provider = holder.AddComponent<SentenceProvider>();
                    provider._mainActorType = hero;
                    provider._sentenceArray = script.Lines
                        .Select(l => new SentenceInfo { ActorId = l.Actor, TalkAniIndex = l.Talk, Sentence = new LocalizeText(l.Text, "") })
                        .ToArray();
                    providers.Add(provider);
                }
            }
            presenter._scripts[group.Key] = (group.First().Speaker, providers.ToArray());
        }
        foreach (var info in controller._dialogInfoList)
            info.SentenceUI?.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
    }

    internal static DialogInfo Slot(RectTransform root, ExhibitActorFactory factory, string name, Vector2 standAt, Vector2 boxAt, Color boxColor)
    {
        var stand = InterfaceFactory.CreateRect(root.Transform, "Stand" + name);
        stand.Place(Vector2.Zero, standAt, new Vector2(200f, 300f));
        var actor = stand.GameObject.AddComponent<DialogActorUI>();
        actor.Init(factory);
        var box = InterfaceFactory.CreatePanel(root.Transform, "Box" + name, boxColor);
        box.RectTransform.Place(Vector2.Zero, boxAt, new Vector2(520f, 160f));
        box.RaycastTarget = false;
        var sentence = box.GameObject.AddComponent<SentenceUI>();
        sentence._dialogName = InterfaceFactory.CreateLabel(box.Transform, "Name", "", 24f, TextAnchor.UpperLeft, new Color(1f, 0.85f, 0.4f));
        sentence._dialogName.RectTransform.Stretch(18f, 110f, 18f, 10f);
        sentence._dialogText = InterfaceFactory.CreateLabel(box.Transform, "Text", "", 22f, TextAnchor.UpperLeft, Color.White);
        sentence._dialogText.RectTransform.Stretch(18f, 14f, 18f, 52f);
        return new DialogInfo { SentenceUI = sentence, DialogActorUI = actor };
    }

    internal static void AddPortraits(ExhibitActorFactory factory, Transform parent)
    {
        var assets = GameLoop.Current?.Assets;
        foreach (var kind in Enum.GetValues<ObjectType>())
        {
            // The heroes and their skins; the other kinds named Hero_ are not heroes one plays.
            if (!GameTool.ConvertToHeroType(kind, out _) || assets?.Load<GameObject>("views/" + kind) is not { } view) continue;
            if (view.GetComponentInChildren<HeroFigure>(true) is not { } figure) continue;
            factory._heroExhibitTemplateMap[kind] = ExhibitPortrait.Build(parent, kind.ToString(), figure.BodyColor, figure.HeadColor, figure.WeaponColor, boss: false);
        }
        foreach (var (kind, body, head, accent) in Bosses)
            factory._heroExhibitTemplateMap[kind] = ExhibitPortrait.Build(parent, kind.ToString(), body, head, accent, boss: true);
    }
}
