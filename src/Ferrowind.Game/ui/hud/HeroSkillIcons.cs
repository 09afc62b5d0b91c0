using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>Shows the main hero's skill pictures, slot A to D, as soon as the hero is known.</summary>
public class HeroSkillIcons : Behaviour
{
    /// <summary>The images of slot A, B, C and D; a missing one is skipped.</summary>
    public Image?[] _icons = new Image?[4];

    private IDisposable? _heroWatch;

    protected override void Start()
    {
        _heroWatch = MessageCenter.Instance.Register(LogicMessageType.MainHeroVerified, msg => Show(msg.Data as Hero), this);
        Show(WorldManager.Instance.HeroDirector?.GetMainHero());
    }

    protected override void OnDestroy() => _heroWatch?.Dispose();

    public void Show(Hero? hero)
    {
        if (hero is null || WorldManager.Instance.WorldData?.HeroInfoSetting?.GetHeroInfo(hero.Attribute.HeroCategory) is not { } info) return;
        for (var i = 0; i < _icons.Length && i < info.HeroSkillIcon.Length; i++)
        {
            if (_icons[i] is not { } image || info.HeroSkillIcon[i] is not { } sprite) continue;
            image.Sprite = sprite;
            image.Color = Color.White;
        }
    }
}
