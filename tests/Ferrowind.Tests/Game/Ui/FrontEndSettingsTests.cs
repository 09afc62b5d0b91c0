/*
 * Drives small front-end components on a live engine host and checks their state after frames have
 * run. xUnit builds a new instance of the class for each test, so the constructor sets up the
 * audio singleton, the canvas and the event system each time. A test or a helper such as Panel or
 * ProgressBar adds a component, wires its underscore fields by hand and steps the host, so that
 * first-frame work and posted messages are done before the assertions. The volume tests read their
 * results from the mixer of the current AudioSystem, not from the components alone.
 */
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

/// <summary>The desktop front end's settings and small pieces: the volume panel, the shadow quality, the level gate, the level progress bar and the room password box.</summary>
[Collection(EngineCollection.Name)]
public sealed class FrontEndSettingsTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host is there when the
    /// singleton, the clip manager and the canvas are made.
    /// </summary>
    private readonly WorldFixture _fixture = new();
    private readonly Canvas _canvas;

    public FrontEndSettingsTests()
    {
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(new AudioClipManagerProxy());
        WorldFixture.Spawn<AudioClipManager>();
        _canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(1280, 720));
        InterfaceFactory.CreateEventSystem();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A group the mixer does not know gives NaN, which equals no ordinary level, so a misspelt or
    /// missing group fails the comparison instead of passing as 0 dB.
    /// </summary>
    private static float Mixer(string group) => AudioSystem.Current.Mixer.GetFloat(group, out var db) ? db : float.NaN;

    /// <summary>
    /// Builds a panel over a fresh save. The callback edits the settings before the panel gets the
    /// save, so the panel's first reading already sees the test's values; the save comes back too,
    /// so that a test can compare what the sliders show with what is stored.
    /// </summary>
    private (VolumeControlUI Panel, VornSerializableGameData Save) Panel(Action<GameSetting> stored)
    {
        var save = new VornSerializableGameData();
        stored(save.GameSettings);
        var root = InterfaceFactory.CreateRect(_canvas.Transform, "volume");
        // The object stays inactive while it is wired. Activating it before the save and the four
        // controls are set would let the panel's start-up code run against empty fields.
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<VolumeControlUI>();
        panel.SaveData = save;
        panel._soundToggle = InterfaceFactory.CreateToggle(root.Transform, "sound", "Sound");
        panel._musicToggle = InterfaceFactory.CreateToggle(root.Transform, "music", "Music");
        panel._soundVolume = InterfaceFactory.CreateSlider(root.Transform, "sound volume");
        panel._musicVolume = InterfaceFactory.CreateSlider(root.Transform, "music volume");
        root.GameObject.SetActive(true);
        _fixture.Host.Step();
        return (panel, save);
    }

    [Fact]
    public void TheVolumePanelShowsTheStoredSettingsAndAChannelTurnedOffComesBackAtZero()
    {
        // One tuple assignment sets three settings. The music switch keeps its default, and the
        // check that the music slider is usable relies on that default being on.
        var (panel, save) = Panel(s => (s.SoundOn, s.SoundVolume, s.MusicVolume) = (false, 0.5f, 0.75f));
        // The stored volume shows and reaches the mixer even while its channel is off; the slider is then not usable.
        Assert.False(panel._soundToggle!.IsOn);
        Assert.Equal(0.5f, panel._soundVolume!.Value);
        Assert.False(panel._soundVolume.Interactable);
        Assert.True(panel._musicVolume!.Interactable);
        // The expected levels come from the panel's own conversion, so these two lines prove that
        // each volume reaches its own mixer group; the shape of the curve is checked in the next
        // test.
        Assert.Equal(panel.TransformVolumeTodB(0.5f), Mixer(AudioClipManager.EFFECT_VOLUME));
        Assert.Equal(panel.TransformVolumeTodB(0.75f), Mixer(AudioClipManager.MUSIC_VOLUME));

        // A slider move changes the mixer at once but the save only on a toggle change or when the panel closes.
        panel._musicVolume.Value = 0.25f;
        Assert.Equal(panel.TransformVolumeTodB(0.25f), Mixer(AudioClipManager.MUSIC_VOLUME));
        Assert.Equal(0.75f, save.GameSettings.MusicVolume);
        panel.GameObject.SetActive(false);
        Assert.Equal(0.25f, save.GameSettings.MusicVolume);
        // Opened again so that the toggles are driven on an active panel, now with sound off at
        // 0.5 and music on at 0.25.
        panel.GameObject.SetActive(true);

        // Sound on, then off and on again: it is stored at 0 and the mixer is at the curve's silence.
        panel._soundToggle.IsOn = true;
        Assert.True(save.GameSettings.SoundOn && panel._soundVolume.Interactable);
        panel._soundToggle.IsOn = false;
        panel._soundToggle.IsOn = true;
        // The panel is still open here, so the zero reached the save through the toggle change
        // itself and not through closing.
        Assert.Equal(0f, save.GameSettings.SoundVolume);
        Assert.Equal(0f, panel._soundVolume.Value);
        // The earlier check read the effects group and this one reads the UI group: the sound
        // slider is expected to drive both.
        Assert.Equal(AudioPlayer.MIN_DB, Mixer(AudioClipManager.UI_VOLUME));
    }

    [Fact]
    public void TheCurveRisesFromSilenceToFullVolumeAndTheSceneReaderAppliesTheStoredVolumes()
    {
        var curve = VolumeCurves.Default();
        Assert.Equal(AudioPlayer.MIN_DB, curve.Evaluate(0f));
        Assert.Equal(AudioPlayer.MAX_DB, curve.Evaluate(1f));
        // Each sample is compared with the one 0.05 before it, and equal values pass, so flat
        // stretches are allowed. As x is summed in floats, the last sample may land on either side
        // of 1; the exact check at 1 above covers that end.
        for (var x = 0.05f; x <= 1f; x += 0.05f)
            Assert.True(curve.Evaluate(x) >= curve.Evaluate(x - 0.05f), $"the curve falls at {x}");

        // No panel exists in this half, so the levels can only come from the reader. The two
        // volumes differ, 0.5 on the slope and 0 at silence, so swapped channels would show.
        var save = new VornSerializableGameData();
        (save.GameSettings.SoundVolume, save.GameSettings.MusicVolume) = (0.5f, 0f);
        var reader = WorldFixture.Spawn<AudioSaveDataReader>();
        // The save is handed over after the spawn and before the step, so the reader has to apply
        // it on its first frame and not at the moment it is added.
        reader.SaveData = save;
        _fixture.Host.Step();
        Assert.Equal(curve.Evaluate(0.5f), Mixer(AudioClipManager.EFFECT_VOLUME));
        Assert.Equal(AudioPlayer.MIN_DB, Mixer(AudioClipManager.MUSIC_VOLUME));
    }

    [Fact]
    public void TheShadowQualityStartsFromThePhoneDefaultAndTellsItsListenersOnlyOfChanges()
    {
        var world = _fixture.World();
        // The two defaults differ on purpose: if the manager took the PC value, the first quality
        // would be LOW and the check for HIGH would fail.
        world.GraphicConfig = new GraphicConfig { ShadowConfig = { DefaultMobileShadowQuality = SHADOWQUALITY.HIGH, DefaultPCShadowQuality = SHADOWQUALITY.LOW } };
        var manager = WorldFixture.Spawn<GraphicQualityManager>();
        var told = new List<SHADOWQUALITY>();
        // Subscribed before the first step, so this listener also hears the starting value, which
        // is why the list below begins with HIGH.
        manager.ShadowQualityChangedEvent += told.Add;
        _fixture.Host.Step();
        // Spawned after the starting value was announced, so its count is still 0 while the list
        // already holds one entry.
        var control = WorldFixture.Spawn<ShadowControl>();
        Assert.Equal(SHADOWQUALITY.HIGH, manager.ShadowQuality);
        // Assigning the value already held must raise nothing; otherwise the control would count 1
        // here and the list would hold HIGH twice.
        manager.ShadowQuality = SHADOWQUALITY.HIGH;
        Assert.Equal(0, control.QualityChanges);
        manager.ShadowQuality = SHADOWQUALITY.LOW;
        Assert.Equal([SHADOWQUALITY.HIGH, SHADOWQUALITY.LOW], told);
        Assert.Equal(1, control.QualityChanges);
        // A control switched off listens no more.
        control.Enabled = false;
        manager.ShadowQuality = SHADOWQUALITY.HIGH;
        Assert.Equal(1, control.QualityChanges);
    }

    [Fact]
    public void TheProjectorEnabledTwiceKeepsOneLightCameraOneTextureAndOneCommandBufferAndStaysPutWithoutAHero()
    {
        var go = new Ferrowind.Engine.Objects.GameObject("shadow");
        // Kept inactive until the projector has its size and clip planes, because the light camera
        // takes 8, 0.5 and 40 from it when the shadow component is enabled.
        go.SetActive(false);
        go.Transform.Position = new Vector3(3f, 10f, -2f);
        var projector = go.AddComponent<Projector>();
        projector.OrthographicSize = 8f;
        projector.NearClipPlane = 0.5f;
        projector.FarClipPlane = 40f;
        var shadow = go.AddComponent<ShadowProjector>();
        go.SetActive(true);
        var camera = shadow.LightCamera!;
        var texture = shadow.ShadowTexture!;
        // Kept from the first enabling, to show below that the second enabling makes a new buffer
        // while the camera and the texture are reused.
        var firstBuffer = shadow.CommandBuffer;

        go.SetActive(false);
        go.SetActive(true);
        _fixture.Host.Step(2);

        Assert.Single(go.GetComponents<Camera>());
        Assert.Same(camera, shadow.LightCamera);
        Assert.Same(texture, shadow.ShadowTexture);
        // One buffer after two enablings means the old one was taken off the camera. Had it
        // stayed, the count would be 2 and the camera would run a stale buffer beside the new one.
        Assert.Equal(1, camera.CommandBufferCount);
        Assert.Same(shadow.CommandBuffer, Assert.Single(camera.GetCommandBuffers(CameraEvent.BeforeImageEffectsOpaque)));
        Assert.NotSame(firstBuffer, shadow.CommandBuffer);
        // The light camera draws into the single-channel texture only, orthographic like the projector, and no layer.
        Assert.Same(texture, camera.TargetTexture);
        Assert.Equal((1024, 1024, 0, RenderTextureFormat.R8), (texture.Width, texture.Height, texture.Depth, texture.Format));
        Assert.Equal((true, 8f, 0.5f, 40f, 0), (camera.Orthographic, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane, camera.CullingMask));
        // This is the link between the two halves: the texture the light camera draws into is the
        // very one the projector's material reads.
        Assert.Same(texture, projector.Material!.GetTexture(ShadowProjector.ShadowTextureName));
        Assert.True(projector.FallsOn(ShadowProjector.GroundLayer));
        Assert.False(projector.FallsOn(0));
        // Nothing records shadows: the buffer stays empty, and without a main hero the projector stays put.
        Assert.Equal(0, shadow.CommandBuffer!.Count);
        Assert.Equal(new Vector3(3f, 10f, -2f), go.Transform.Position);
    }

    [Fact]
    public void TheLevelGateShowsAndHidesItsPortalWhenTold()
    {
        _fixture.World();
        var gate = WorldFixture.Spawn<LevelGateCtrl>();
        // The trigger starts hidden, so the first hide message checks that hiding twice does no
        // harm; the show and the second hide then check both real changes.
        gate._portalTrigger = new GameObject("portal trigger");
        gate._portalTrigger.SetActive(false);
        // Gives the gate its first frame before anything is posted. The step after each post does
        // the same for the message, as the trigger is read only once a frame has run.
        _fixture.Host.Step();
        MessageCenter.Instance.PostMessage(LogicMessageType.HideLevelGatePortal);
        _fixture.Host.Step();
        Assert.False(gate._portalTrigger.ActiveSelf);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowLevelGatePortal);
        _fixture.Host.Step();
        Assert.True(gate._portalTrigger.ActiveSelf);
        MessageCenter.Instance.PostMessage(LogicMessageType.HideLevelGatePortal);
        _fixture.Host.Step();
        Assert.False(gate._portalTrigger.ActiveSelf);
    }

    /// <summary>
    /// Only the first case meets both conditions. The second fails on the chosen layout alone and
    /// the third on the save file alone, so each condition is seen to block the hint by itself.
    /// </summary>
    [Theory]
    [InlineData(false, InputMode.Empty, true)]
    [InlineData(false, InputMode.Classic, false)]
    [InlineData(true, InputMode.Empty, false)]
    public void TheControlHintComesOnceAtTheFirstLevelOnlyForAPlayerWithoutSaveDataOrAChosenLayout(bool saved, InputMode mode, bool shown)
    {
        _fixture.World();
        // Both save fixtures below use this folder, which is how the second one finds the file the
        // first wrote. It is disposed when the method ends, also on the early return.
        using var folder = new Ferrowind.Tests.Engine.Device.TempFolder();
        if (saved)
        {
            // An earlier start wrote the save file.
            var earlier = new Ferrowind.Tests.Game.Profile.SaveFileFixture(folder.Path).Manager;
            Assert.True(earlier.Save());
            // The earlier manager is destroyed and given a frame to go before the second is made,
            // so that the two do not live side by side.
            GameObject.Destroy(earlier.GameObject);
            _fixture.Host.Step();
        }
        var save = new Ferrowind.Tests.Game.Profile.SaveFileFixture(folder.Path);
        // Set on the second fixture's data after it was made, so the layout belongs to this run
        // and not to the file written earlier.
        save.Data.SetInputMode(mode);
        var hint = InterfaceFactory.CreateRect(_canvas.Transform, "control hint").GameObject.AddComponent<InitialControlUI>();
        hint._cancelButton = InterfaceFactory.CreateButton(hint.Transform, "cancel", "OK");
        // The hint is hidden before Init, so only the message can bring it up, and it has to
        // receive that message while inactive.
        hint.GameObject.SetActive(false);
        hint.Init();

        MessageCenter.Instance.PostMessage(LogicMessageType.FinishLoadingGameLevel);
        _fixture.Host.Step();
        Assert.Equal(shown, hint.GameObject.ActiveSelf);
        if (!shown) return;

        // Closed, it does not come back with the next level.
        hint._cancelButton.OnClick.Invoke();
        MessageCenter.Instance.PostMessage(LogicMessageType.FinishLoadingGameLevel);
        _fixture.Host.Step();
        Assert.False(hint.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A fixed model that passes its numbers on unchecked, so a test can name a current level
    /// beyond the last one and see how the view copes.
    /// </summary>
    private sealed class Progress(LevelType[] levels, int current) : ILevelProgressViewModel
    {
        public IReadOnlyList<LevelType> Levels => levels;

        public int CurrentLevel => current;
    }

    /// <summary>
    /// Builds the bar around four template objects. The model is injected while the root is
    /// inactive, so it is in place when the view is activated. The root is 400 wide around its
    /// centre, which gives positions from -200 to 200.
    /// </summary>
    private LevelProgressView ProgressBar(ILevelProgressViewModel model)
    {
        var root = InterfaceFactory.CreateRect(_canvas.Transform, "progress");
        root.SizeDelta = new Vector2(400, 20);
        root.GameObject.SetActive(false);
        var view = root.GameObject.AddComponent<LevelProgressView>();
        view._root = root;
        view._progressBar = InterfaceFactory.CreateBar(root.Transform, "bar", Ferrowind.Engine.Rendering.Color.White, 0f);
        view._objLevel = InterfaceFactory.CreateRect(root.Transform, "level").GameObject;
        view._objBossLevel = InterfaceFactory.CreateRect(root.Transform, "boss level").GameObject;
        view._beatenLevelMark = InterfaceFactory.CreateRect(root.Transform, "beaten").GameObject;
        view._objPlayer = InterfaceFactory.CreateRect(root.Transform, "player").GameObject;
        _fixture.Host.Step();
        view.Inject(model);
        root.GameObject.SetActive(true);
        _fixture.Host.Step(); // the templates go at the frame's end
        return view;
    }

    [Fact]
    public void TheLevelProgressSpreadsItsLevelsPutsThePlayerOnTheLastAtMostAndHidesAfterItsTime()
    {
        // A lone level has no neighbour to be spaced from, and 400 / (1 - 1) has no value; it is
        // expected at the left end.
        Assert.Equal([-200f], ProgressBar(new Progress([LevelType.Normal], 0)).LevelPositions);

        var view = ProgressBar(new Progress([LevelType.Normal, LevelType.Normal, LevelType.Boss], 7));
        // Three levels leave two gaps, so they stand 400 / 2 = 200 apart.
        Assert.Equal([-200f, 0f, 200f], view.LevelPositions);
        // Listed once, in sibling order and before Show, so that the on and off states checked
        // later line up with the levels from left to right.
        var marks = view.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("beaten")).ToList();
        Assert.Equal(3, marks.Count);
        // The level type picks the template: two normal copies and one boss copy. Sorting the
        // names makes the check independent of the order of the children.
        Assert.Equal(["boss level", "level", "level"], view.Transform.Children.Select(c => c.GameObject.Name).Where(n => n.Contains("level")).Order().ToArray());
        Assert.Equal("player", view.Transform.GetChild(view.Transform.ChildCount - 1).GameObject.Name);

        view.Show();
        // The model says 7 but the last index is 2, so the player is held at 200 and the bar at
        // full.
        Assert.Equal(200f, view._objPlayer!.Transform.LocalPosition.X);
        Assert.Equal(1f, view._progressBar!.FillAmount);
        // Marks light up only for levels before the player's: indexes 0 and 1 are on, and 2, where
        // the player stands, is off.
        Assert.Equal([true, true, false], marks.Select(m => m.ActiveSelf));

        // A second show within the time starts it again.
        _fixture.Host.Step(60 * 4);
        view.Show();
        _fixture.Host.Step(60 * 4);
        Assert.True(view.GameObject.ActiveSelf);
        _fixture.Host.Step(60 * 2);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePasswordBoxOpensTheJoinButtonOnlyForTheRightPasswordAndClearsAFullLengthWrongOne()
    {
        var root = InterfaceFactory.CreateRect(_canvas.Transform, "password");
        var box = root.GameObject.AddComponent<PasswordInputUI>();
        box._inputField = InterfaceFactory.CreateInputField(root.Transform, "input", "");
        // The limit equals the length of the password used below, so four characters make a
        // complete attempt.
        box._inputField.CharacterLimit = 4;
        box._joinButton = InterfaceFactory.CreateButton(root.Transform, "join", "Join");
        box._wrongPasswordTip = InterfaceFactory.CreateLabel(root.Transform, "wrong", "Wrong password").GameObject;
        box._wrongPasswordTip.SetActive(false);
        _fixture.Host.Step();
        box.Show("1234");
        Assert.False(box._joinButton.Interactable);

        // Half an attempt is neither right nor wrong: the text stays, the button stays shut and no
        // tip appears.
        box._inputField.Text = "12";
        Assert.Equal("12", box._inputField.Text);
        Assert.False(box._joinButton.Interactable || box._wrongPasswordTip.ActiveSelf);
        // Four characters that do not match make the box empty its own field. The tip has to
        // outlast that clearing, or the player would never see it.
        box._inputField.Text = "1299";
        Assert.Equal("", box._inputField.Text);
        Assert.True(box._wrongPasswordTip.ActiveSelf);
        // A correct attempt after a wrong one must open the button and also take the old tip away.
        box._inputField.Text = "1234";
        Assert.True(box._joinButton.Interactable);
        Assert.False(box._wrongPasswordTip.ActiveSelf);
    }
}
