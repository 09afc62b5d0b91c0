using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The desktop-style front end's scenes: "Front" (the title video and the entry menu), "UI" (the front end's pages)
/// and "Lobby" (the heroes on display). A hero chosen in the lobby loads the game's own entry scene in their place.
/// The profile installer, when given, is made anew for each load of "UI": it binds the player's save and profile
/// record there, the same the game scene binds, so the lobby shows and keeps what the game runs on.
/// </summary>
public static class DesktopFrontEnd
{
    public static void Register(string gameEntryScene, LocalizationSetting? texts, FrontEndContent? content = null, Func<IInstaller>? profile = null)
    {
        content ??= new FrontEndContent(texts);
        texts ??= content.Texts;
        SceneManager.Register(DesktopEntry.SceneName, _ => DesktopEntry.Build(texts));
        SceneManager.Register(LobbyUiScene.Name, _ => LobbyUiScene.Build(gameEntryScene, content, profile?.Invoke()));
        SceneManager.Register(LobbyScene.Name, _ => LobbyScene.Build());
    }

    /// <summary>Registers the scenes and starts the desktop entry.</summary>
    public static void Start(string gameEntryScene, LocalizationSetting? texts, FrontEndContent? content = null, Func<IInstaller>? profile = null)
    {
        Register(gameEntryScene, texts, content, profile);
        SceneManager.LoadScene(DesktopEntry.SceneName);
    }
}
