/*
 * Toggles one hero's skin objects so that the wanted one is active. OnEnable applies the skin the
 * world data holds for the category, and a later message goes through OnChangeHeroSkin to the same
 * ChangeSkin. The handler is registered in Start and removed in OnDestroy, not in OnDisable, so a
 * group switched off after its start still follows skin changes.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>One displayed hero's skins: one object per skin, the current one shown (<c>ChangeLobbyHeroSkin</c> switches it).</summary>
public sealed class LobbyHeroDisplayGroup : Behaviour
{
    public HeroCategory _heroCategory;
    public DctionaryHeroSkin _heroSkinTemplateMap = new();
    private DelegateEventHandler? _onChangeHeroSkin;

    public HeroCategory HeroCategory => _heroCategory;

    /// <summary>Shows that skin's object and hides the group's others; a skin the group lacks changes nothing.</summary>
    public void ChangeSkin(HeroSkinType skin)
    {
        if (!_heroSkinTemplateMap.TryGetValue(skin, out var shown) || shown is null) return;
        foreach (var (_, other) in _heroSkinTemplateMap)
            if (other is not null && other != shown) other.SetActive(false);
        shown.SetActive(true);
    }

    public void OnChangeHeroSkin(Message message)
    {
        if (message.Data is not ChangeHeroSkinData data || data.HeroCategory != _heroCategory) return;
        ChangeSkin(data.HeroSkinType);
    }

    protected override void OnEnable()
    {
        // Without world data, or without an entry for this category, the objects keep the active
        // states they already have.
        if (WorldManager.Instance.WorldData is { } world && world.DictionaryHeroSkinData.TryGetValue(_heroCategory, out var skin))
            ChangeSkin(skin);
    }

    protected override void Start() => MessageCenter.Instance.Register(LogicMessageType.ChangeLobbyHeroSkin, _onChangeHeroSkin ??= OnChangeHeroSkin);

    protected override void OnDestroy()
    {
        // The handler is still null if Start never ran, and then there is nothing to unregister.
        if (_onChangeHeroSkin is not null) MessageCenter.Instance.UnRegister(LogicMessageType.ChangeLobbyHeroSkin, _onChangeHeroSkin);
    }
}
