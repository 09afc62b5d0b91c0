/*
 * Runs the ending from the last boss's fall to the slide show, with messages joining the steps.
 * EndingSequenceView.Build puts an EndingSequence and an EndingTrigger on one root. The trigger
 * waits out a delay and any boss dialog, has the view laid out if that was put off, then posts
 * StartEndingDialog. The dialog's model hears it and opens the page; once that is read, the model
 * posts StartSlideShow, which EndingSequence answers. The view must exist before StartEndingDialog
 * is posted, because the model starts listening only in its constructor.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// The ending over the game: it holds the ending dialog's model, and it plays the game-ending slide show when the
/// model asks for it (<c>StartSlideShow</c> with <see cref="SlideType.GameEnding"/>), hiding it once it is done.
/// </summary>
public sealed class EndingSequence : Behaviour
{
    /// <summary>
    /// These four stay null until Attach, which with a view built on first use happens only as the
    /// ending first plays.
    /// </summary>
    public SlideShowController? _slideShow;
    public EndingDialogView? _dialog;
    public EndingDialogViewModel? _viewModel;
    public UIPages? _pages;

    /// <summary>
    /// Goes up by one each time the attached slide show reports its end, just before the show is
    /// hidden.
    /// </summary>
    public int ShowsFinished { get; private set; }

    protected override void Start()
    {
        MessageCenter.Instance.Register(LogicMessageType.StartSlideShow, m =>
        {
            // Before Attach the right-hand side is null and equals no slide type, so the message
            // is ignored; a request for another kind of slide show is ignored too.
            if (m.Data is StartSlideShowData { SlideType: var kind } && kind == _slideShow?.SlideType) _slideShow.StartSlideShow();
        }, this);
    }

    /// <summary>Takes the ending's dialog and slide show once they are laid out.</summary>
    public void Attach(EndingDialogViewModel model, EndingDialogView dialog, UIPages pages, SlideShowController slideShow)
    {
        (_viewModel, _dialog, _pages, _slideShow) = (model, dialog, pages, slideShow);
        // Each call adds another handler, so a slide show should be attached once; a second Attach
        // with the same show would count its end twice.
        slideShow.FinishSlideAction += () =>
        {
            ShowsFinished++;
            slideShow.Hide();
        };
    }

    /// <summary>
    /// Disposing the model unregisters its StartEndingDialog handler, which would otherwise outlive
    /// the scene in the message center. The model is null if the ending was never laid out.
    /// </summary>
    protected override void OnDestroy() => _viewModel?.Dispose();
}

/// <summary>
/// Starts the ending once the boss of the last adventure level has fallen, when its outro dialog (if any) has been
/// read: the main hero's cutscene begins and <c>StartEndingDialog</c> is posted, once per level. A development
/// launch may ask for the ending as soon as the main hero stands.
/// </summary>
public sealed class EndingTrigger : Behaviour
{
    /// <summary>
    /// With null here no boss's fall starts the ending; only _playAtOnce still can.
    /// </summary>
    public string? _lastAdventureLevel;
    public bool _playAtOnce;
    /// <summary>
    /// Seconds of unscaled time between the boss's fall and the earliest start of the ending.
    /// </summary>
    public float _delay = 1.5f;

    /// <summary>Lays out the ending's dialog and slides and gives their end page; set when they are made as the ending first plays.</summary>
    public Func<EndSlidePageUI?>? _buildView;
    /// <summary>
    /// Recorded only while the view is still to be built, then handed to the end page by Play.
    /// </summary>
    private TimeSpan? _lastFall;
    /// <summary>
    /// Set from the boss's fall until Play runs; Update counts down only while it is set.
    /// </summary>
    private bool _pending;
    /// <summary>
    /// Blocks a second ending until the next level starts to load.
    /// </summary>
    private bool _played;
    private float _wait;

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.DefeatBoss, _ =>
        {
            // The end page shows the run's time at the last fall; one not made yet is told when it is.
            if (_buildView is not null) _lastFall = EndSlidePageUI.SceneRunTime();
            if (_played || !IsLastAdventureLevel()) return;
            _pending = true;
            // Another fall during the wait sets the countdown back to the full delay.
            _wait = _delay;
        }, this);
        // A new level drops an ending that was still waiting and allows one to play again.
        center.Register(LogicMessageType.StartLoadingGameLevel, _ => (_pending, _played) = (false, false), this);
    }

    public bool IsLastAdventureLevel()
    {
        // The adventure's last level is played by adventure runs only (the survive chapters have levels of their own).
        if (_lastAdventureLevel is null) return false;
        // The has-check comes first, so without a current map level the answer is false and the
        // component is not read.
        var map = Contexts.sharedInstance.map;
        return map.hasMapLevelIdR && map.mapLevelIdR.Value == _lastAdventureLevel;
    }

    protected override void Update()
    {
        // This path skips the level check, the delay and the wait for a boss dialog; it only needs
        // a main hero, and is tried each frame until there is one.
        if (_playAtOnce && !_played && WorldManager.Instance.HeroDirector?.GetMainHero() is not null)
        {
            _playAtOnce = false;
            Play();
            return;
        }
        if (!_pending) return;
        // The countdown runs on while a dialog is read. With a delay of 1.5 and an outro that
        // takes 10 seconds, it is far below zero by the end, so the ending starts at the first
        // Update after the outro closes. IsPlaying turns true only when a dialog has begun, so the
        // delay is also the time an outro has to open.
        _wait -= Time.UnscaledDeltaTime;
        // The boss's own outro dialog is read first.
        if (_wait > 0f || GameObject.FindAnyObjectOfType<BossStoryDialogs>() is { IsPlaying: true }) return;
        Play();
    }

    private void Play()
    {
        // Clearing _pending stops Update from calling this again, and _played turns away later
        // falls in the same level.
        _pending = false;
        _played = true;
        if (_buildView is { } build)
        {
            // Cleared before the call so the view is built once; later endings reuse it. Building
            // comes before the messages below so that the new model is there to hear
            // StartEndingDialog.
            _buildView = null;
            // There may be no end page among the slides, or no fall when the ending was asked for
            // at once; the time is then left alone.
            if (build() is { } end && _lastFall is { } fall) end.ShowFall(fall);
        }
        var center = MessageCenter.Instance;
        // The cutscene opened here is closed by the FinishHeroCutscene that EndingDialogViewModel
        // posts after the dialog, so the two must name the same heroes.
        center.PostMessage(LogicMessageType.StartHeroCutscene, new HeroCutsceneData { JustMainHero = true });
        center.PostMessage(LogicMessageType.StartEndingDialog);
    }
}

/// <summary>
/// Builds the ending over a canvas: a page switcher holding the ending dialog's page (the hero's portrait and box on
/// the left, the speaker's on the right, a tap goes on, "Skip"), and the game-ending slide show, whose pictures are
/// drawn with interface shapes and whose last page shows the run's time and the hero's picture.
/// </summary>
public static class EndingSequenceView
{
    public const int TimeTitleText = 3754;
    public const int FinishText = 3755;

    private static readonly Color Gold = new(1f, 0.82f, 0.4f);

    /// <summary>
    /// Builds the ending over <paramref name="canvas"/>. With <paramref name="viewOnFirstUse"/> only what decides when
    /// it plays is made now; its dialog and slides are laid out as it first plays, so a scene that starts builds none
    /// of them.
    /// </summary>
    public static EndingSequence Build(Transform canvas, StoryDialogSettings settings, string? lastAdventureLevel, bool playAtOnce = false, bool viewOnFirstUse = false)
    {
        // The dialog page fades only if a ScreenFade exists, so one is made here when the scene
        // has none.
        if (!ScreenFade.Exist) ScreenFade.Build();
        var root = InterfaceFactory.CreateRect(canvas, "Ending");
        root.Stretch();
        var sequence = root.GameObject.AddComponent<EndingSequence>();
        var trigger = root.GameObject.AddComponent<EndingTrigger>();
        trigger._lastAdventureLevel = lastAdventureLevel;
        trigger._playAtOnce = playAtOnce;
        // When put off, the trigger keeps the layout as a delegate and gets the end page from its
        // result. When laid out now, that result is dropped and the trigger records no fall time.
        if (viewOnFirstUse) trigger._buildView = () => LayOut(sequence, root, settings);
        else LayOut(sequence, root, settings);
        return sequence;
    }

    // The dialog's page and the slide show; the end page, if the slides have one.
    private static EndSlidePageUI? LayOut(EndingSequence sequence, RectTransform root, StoryDialogSettings settings)
    {
        var pagesObject = InterfaceFactory.CreateRect(root.Transform, "Pages");
        pagesObject.Stretch();
        var pages = pagesObject.GameObject.AddComponent<UIPages>();
        var dialog = BuildDialogPage(pagesObject, settings);
        pages.Reset();
        dialog.GameObject.SetActive(false);

        var model = new EndingDialogViewModel();
        // Init subscribes the page to the model's start event; without it the model would hear
        // StartEndingDialog and nothing would open.
        dialog.Init(model, pages);
        var slideShow = BuildSlideShow(root, settings.Ending.Slides);
        sequence.Attach(model, dialog, pages, slideShow);
        // Null when no slide is marked as an end page, which Play allows for.
        return slideShow._slidePageUIArray.OfType<EndSlidePageUI>().LastOrDefault();
    }

    private static EndingDialogView BuildDialogPage(RectTransform parent, StoryDialogSettings settings)
    {
        var page = InterfaceFactory.CreateRect(parent.Transform, "EndingDialog");
        page.Stretch();
        var view = page.GameObject.AddComponent<EndingDialogView>();
        var shade = InterfaceFactory.CreateImage(page.Transform, "Shade", new Color(0.02f, 0.02f, 0.05f, 0.7f));
        shade.RectTransform.Stretch();
        // The full-page shade is itself the button that moves the dialog on, so a tap nearly
        // anywhere counts.
        var next = shade.GameObject.AddComponent<Button>();
        var factory = page.GameObject.AddComponent<ExhibitActorFactory>();
        var templates = new GameObject("Portraits");
        templates.Transform.SetParent(page.Transform, false);
        // The portrait templates sit under an inactive holder, so they are not seen themselves.
        templates.SetActive(false);
        StoryDialogView.AddPortraits(factory, templates.Transform);
        var band = InterfaceFactory.CreatePanel(page.Transform, "Band", new Color(0.08f, 0.06f, 0.12f, 0.85f));
        band.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1280f, 230f));
        // Lets taps on the band through to the shade behind it.
        band.RaycastTarget = false;
        var skip = InterfaceFactory.CreateButton(page.Transform, "Skip", new LocalizeText(StoryDialogView.SkipText, "Skip").Text, new Color(0.3f, 0.26f, 0.4f), 22f);
        skip.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(150f, 52f));
        var hint = InterfaceFactory.CreateLabel(page.Transform, "Hint", new LocalizeText(StoryDialogView.ContinueText, "Tap to continue").Text, 18f, color: new Color(0.85f, 0.85f, 0.9f, 0.8f));
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 26f));

        var controller = page.GameObject.AddComponent<DialogController>();
        // The order matters: a line's DialogActorId is used as an index into this list, A being 0
        // and B 1. A line for C or D has no slot here, so its text would not be shown.
        controller._dialogInfoList =
        [
            StoryDialogView.Slot(page, factory, "A", new Vector2(40f, 20f), new Vector2(260f, 42f), new Color(0.16f, 0.3f, 0.22f, 0.95f)),
            StoryDialogView.Slot(page, factory, "B", new Vector2(1040f, 20f), new Vector2(500f, 42f), new Color(0.3f, 0.14f, 0.3f, 0.95f)),
        ];
        // Only the speaker is fixed here; PrepareDialog writes the hero into slot 0 each time the
        // dialog starts.
        controller._dialogInfoList[1].ActorObjectType = settings.Ending.Speaker;
        foreach (var (kind, id) in settings.Names)
            controller._actorNameTextMap[kind] = new LocalizeText(id, kind.ToString());
        // Makes one provider per script and hero: two scripts for three and two heroes give five.
        // PrepareDialog takes the first that matches the hero, so when a hero is listed twice the
        // earlier script is used.
        var providers = new List<SentenceProvider>();
        foreach (var script in settings.Ending.Scripts)
            foreach (var hero in script.Heroes)
            {
                var provider = page.GameObject.AddComponent<SentenceProvider>();
                provider._mainActorType = hero;
                provider._sentenceArray = script.Lines
                    .Select(l => new SentenceInfo { ActorId = l.Actor, TalkAniIndex = l.Talk, Sentence = new LocalizeText(l.Text, "") })
                    .ToArray();
                providers.Add(provider);
            }
        controller._sentenceProviderArray = providers.ToArray();
        // The boxes start hidden, and each comes up when its actor first has a line.
        foreach (var info in controller._dialogInfoList)
            info.SentenceUI?.GameObject.SetActive(false);
        view._dialogCtrl = controller;
        view._buttonSwitchSentence = next;
        view._buttonSkip = skip;
        view._firstSelectUI = next.GameObject;
        return view;
    }

    private static SlideShowController BuildSlideShow(RectTransform root, IReadOnlyList<Slide> slides)
    {
        var show = InterfaceFactory.CreateRect(root.Transform, "GameEndingSlides");
        show.Stretch();
        var controller = show.GameObject.AddComponent<SlideShowController>();
        controller._slideType = SlideType.GameEnding;
        controller._isQuickClose = false;
        var pages = new SlidePageUI[slides.Count];
        for (var i = 0; i < slides.Count; i++) pages[i] = BuildSlide(show, slides[i], i);
        controller._slidePageUIArray = pages;
        // Hidden until asked for. EndingSequence listens from the root, not from this object, so
        // it still gets the StartSlideShow message.
        show.GameObject.SetActive(false);
        return controller;
    }

    private static SlidePageUI BuildSlide(RectTransform show, Slide slide, int index)
    {
        var rect = InterfaceFactory.CreateImage(show.Transform, "Slide" + index, new Color(0.03f, 0.03f, 0.06f));
        rect.RectTransform.Stretch();
        var go = rect.GameObject;
        // End is tested first, so a slide with both End and Button set becomes an end page.
        SlidePageUI page = slide.End ? go.AddComponent<EndSlidePageUI>() : slide.Button ? go.AddComponent<SlideButtonPageUI>() : go.AddComponent<SlidePageUI>();
        page._displayDuration = slide.Seconds;
        SlidePictures.Draw(rect.Transform, slide.Picture);
        var text = InterfaceFactory.CreateLabel(rect.Transform, "Text", new LocalizeText(slide.Text, "").Text, 34f, color: new Color(0.95f, 0.93f, 0.88f));
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        text.OutlineWidth = 2f;
        // The end page's text goes near the top to leave the middle free for the time and the
        // hero's picture.
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, slide.End ? 560f : 70f), new Vector2(1100f, 60f));
        page._textArray = [text];
        // Goes by the page's type, not by slide.Button, so it also covers any page type derived
        // from the button page.
        if (page is SlideButtonPageUI buttonPage)
        {
            var button = InterfaceFactory.CreateButton(rect.Transform, "Finish", new LocalizeText(FinishText, "Finish").Text, new Color(0.62f, 0.26f, 0.08f), 28f);
            button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(300f, 64f));
            button.GameObject.SetActive(false);
            buttonPage._finishButton = button;
        }
        if (page is EndSlidePageUI end) BuildEndPage(rect.Transform, end);
        go.SetActive(false);
        return page;
    }

    private static void BuildEndPage(Transform page, EndSlidePageUI end)
    {
        var title = InterfaceFactory.CreateLabel(page, "TimeTitle", new LocalizeText(TimeTitleText, "Your time").Text, 28f, color: new Color(0.75f, 0.8f, 0.95f));
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(180f, 70f), new Vector2(360f, 40f), new Vector2(0.5f, 0.5f));
        // The zeros stand until the page is given a time.
        end._thisTimeDuration = InterfaceFactory.CreateLabel(page, "Time", "00:00:00", 64f, color: Gold);
        end._thisTimeDuration.OutlineColor = new Color(0.3f, 0.1f, 0f, 1f);
        end._thisTimeDuration.OutlineWidth = 3f;
        end._thisTimeDuration.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(180f, 0f), new Vector2(360f, 90f), new Vector2(0.5f, 0.5f));
        var frame = InterfaceFactory.CreateImage(page, "ComicFrame", new Color(1f, 0.82f, 0.4f, 0.9f), IconSprites.RoundedBox);
        // Offsets are from the page's centre: the frame spans -318 to -82 across and the time
        // label 0 to 360, so they do not overlap.
        frame.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-200f, 20f), new Vector2(236f, 236f), new Vector2(0.5f, 0.5f));
        end._comicImage = InterfaceFactory.CreateImage(frame.Transform, "Comic", Color.White);
        end._comicImage.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var atlas = new IconAtlasBuilder("hero-comics", 128);
        // The category's name is the key both here and in the lookup below, so the two must stay
        // the same.
        foreach (var (category, colour, motif) in Comics) atlas.Add(category.ToString(), new IconRecipe(IconBadge.Circle, colour, motif, new Color(1f, 0.95f, 0.8f)));
        var comics = atlas.Build();
        foreach (var (category, _, _) in Comics)
            if (comics.GetSprite(category.ToString()) is { } sprite) end._heroComicSpriteMap[category] = sprite;
        // The first picture shown is Hero_A's, so that category needs a row in Comics.
        end._comicImage.Sprite = end._heroComicSpriteMap[HeroCategory.Hero_A];
        // Called last, once the label, the image and the sprite map are filled in.
        end.Init();
    }

    /// <summary>
    /// A hero without a row here gets no picture on the end page. The colours match the banners of
    /// SlidePictures' hall, in the same order.
    /// </summary>
    private static readonly (HeroCategory Category, Color Colour, IconMotif Motif)[] Comics =
    [
        (HeroCategory.Hero_A, new Color(0.2f, 0.62f, 0.3f), IconMotif.Arrow),
        (HeroCategory.Hero_B, new Color(0.2f, 0.38f, 0.85f), IconMotif.Sword),
        (HeroCategory.Hero_C, new Color(0.82f, 0.16f, 0.2f), IconMotif.DoubleArrow),
        (HeroCategory.Hero_D, new Color(0.5f, 0.22f, 0.75f), IconMotif.Star),
        (HeroCategory.Hero_E, new Color(0.1f, 0.7f, 0.7f), IconMotif.Bolt),
    ];
}

/// <summary>The slide pages' pictures, laid out with interface shapes: a dawn over hills, a road home, the hall of banners.</summary>
public static class SlidePictures
{
    /// <summary>
    /// Shapes are added from back to front, so the order of the calls decides what covers what.
    /// Bands take fractions of the page's height, the other shapes a centre measured from the
    /// bottom left corner. A picture without a case draws nothing.
    /// </summary>
    public static void Draw(Transform page, SlidePicture picture)
    {
        switch (picture)
        {
            case SlidePicture.Dawn:
                Band(page, "Sky", new Color(0.95f, 0.55f, 0.35f), 0.45f, 1f);
                Band(page, "Glow", new Color(1f, 0.75f, 0.45f), 0.38f, 0.55f);
                Round(page, "Sun", new Color(1f, 0.92f, 0.6f), new Vector2(640f, 330f), 220f);
                // The hills are big circles sunk below the page's edge: this one reaches 80 + 380
                // = 460 up, and only its cap shows.
                Round(page, "HillFar", new Color(0.35f, 0.3f, 0.45f), new Vector2(300f, 80f), 760f);
                Round(page, "HillNear", new Color(0.2f, 0.22f, 0.3f), new Vector2(1000f, 20f), 900f);
                break;
            case SlidePicture.Road:
                Band(page, "Sky", new Color(0.45f, 0.65f, 0.9f), 0.4f, 1f);
                Band(page, "Field", new Color(0.3f, 0.55f, 0.3f), 0f, 0.42f);
                for (var i = 0; i < 6; i++)
                {
                    // Each strip is 80 narrower and 45 higher than the last, from 520 wide at
                    // height 30 to 120 wide at 255, which makes the road recede. At 46 tall,
                    // neighbours overlap by 1 and leave no seam.
                    var w = 520f - i * 80f;
                    Box(page, "Road" + i, new Color(0.75f, 0.65f, 0.45f), new Vector2(640f, 30f + i * 45f), new Vector2(w, 46f));
                }
                for (var i = 0; i < 5; i++)
                    Round(page, "Walker" + i, new Color(0.15f, 0.15f, 0.2f), new Vector2(560f + i * 40f, 150f + (i % 2) * 12f), 30f);
                break;
            case SlidePicture.Hall:
                Band(page, "Wall", new Color(0.18f, 0.16f, 0.22f), 0.25f, 1f);
                // Reaches 0.27 while the wall starts at 0.25, so no gap shows between them.
                Band(page, "Floor", new Color(0.3f, 0.27f, 0.3f), 0f, 0.27f);
                var banners = new[] { new Color(0.2f, 0.62f, 0.3f), new Color(0.2f, 0.38f, 0.85f), new Color(0.82f, 0.16f, 0.2f), new Color(0.5f, 0.22f, 0.75f), new Color(0.1f, 0.7f, 0.7f) };
                for (var i = 0; i < banners.Length; i++)
                {
                    // Five banners centred at 320 to 960 lie evenly about 640. Each reaches up to
                    // 430 + 150 = 580, where its pole, 10 thick and centred at 585, begins.
                    Box(page, "Banner" + i, banners[i], new Vector2(320f + i * 160f, 430f), new Vector2(110f, 300f));
                    Box(page, "Pole" + i, new Color(0.85f, 0.7f, 0.3f), new Vector2(320f + i * 160f, 585f), new Vector2(130f, 10f));
                }
                break;
        }
    }

    private static void Band(Transform page, string name, Color colour, float from, float to)
    {
        var image = InterfaceFactory.CreateImage(page, name, colour);
        // With a size delta of zero the anchors alone set the edges, so the band fills the full
        // width between the two fractions, 0 being the bottom and 1 the top, and follows the
        // page's size.
        image.RectTransform.AnchorMin = new Vector2(0f, from);
        image.RectTransform.AnchorMax = new Vector2(1f, to);
        image.RectTransform.SizeDelta = Vector2.Zero;
        image.RectTransform.AnchoredPosition = Vector2.Zero;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// The size is the circle's diameter, not its radius.
    /// </summary>
    private static void Round(Transform page, string name, Color colour, Vector2 centre, float size) =>
        Shape(page, name, colour, centre, new Vector2(size, size), IconSprites.Circle);

    private static void Box(Transform page, string name, Color colour, Vector2 centre, Vector2 size) =>
        Shape(page, name, colour, centre, size, null);

    private static void Shape(Transform page, string name, Color colour, Vector2 centre, Vector2 size, Sprite? sprite)
    {
        var image = InterfaceFactory.CreateImage(page, name, colour, sprite);
        image.RectTransform.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        // Pictures take no taps, so they cannot block a page's button.
        image.RaycastTarget = false;
    }
}
