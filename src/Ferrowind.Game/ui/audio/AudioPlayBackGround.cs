/*
 * Keeps one music clip in step with four loading messages while the component is enabled: both
 * start-loading messages fade it out, and the finish-loading and enter-lobby messages fade it in.
 * The fades themselves are AudioTool's work, and no playing state is held here. Enabling only
 * registers the handlers, so the music starts with the first fade-in message or a direct call to
 * PlayMusic.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>
/// The scene's background music: fades it out while a level or the lobby loads and back in once loading has
/// finished; the same clip goes on playing through the fades.
/// </summary>
public class AudioPlayBackGround : Behaviour
{
    public AudioClipType BackGroundAudioClipType = AudioClipType.BackGround_World1;
    public float _fadeInTime = 2f;
    public float _fadeOutTime = 1f;

    private DelegateEventHandler? _onFinishLoading, _onStartLoading, _onStartLoadingLobby, _onEnterLobby;

    public void PlayMusic() => AudioTool.FadeInMusic(BackGroundAudioClipType, _fadeInTime);

    protected override void OnEnable()
    {
        // Made once and kept through disabling, so OnDisable unregisters the same delegates that
        // were registered. The lambdas read the clip and fade times when a message arrives, so
        // later changes to those fields count.
        _onFinishLoading ??= _ => AudioTool.FadeInMusic(BackGroundAudioClipType, _fadeInTime);
        _onStartLoading ??= _ => AudioTool.FadeOutMusic(_fadeOutTime);
        _onStartLoadingLobby ??= _ => AudioTool.FadeOutMusic(_fadeOutTime);
        _onEnterLobby ??= _ => AudioTool.FadeInMusic(BackGroundAudioClipType, _fadeInTime);
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.FinishLoadingGameLevel, _onFinishLoading);
        center.Register(LogicMessageType.StartLoadingGameLevel, _onStartLoading);
        center.Register(LogicMessageType.StartLoadingLobby, _onStartLoadingLobby);
        center.Register(LogicMessageType.EnterLobby, _onEnterLobby);
    }

    protected override void OnDisable()
    {
        var center = MessageCenter.Instance;
        center.UnRegister(LogicMessageType.StartLoadingGameLevel, _onStartLoading!);
        center.UnRegister(LogicMessageType.FinishLoadingGameLevel, _onFinishLoading!);
        center.UnRegister(LogicMessageType.StartLoadingLobby, _onStartLoadingLobby!);
        center.UnRegister(LogicMessageType.EnterLobby, _onEnterLobby!);
    }
}
