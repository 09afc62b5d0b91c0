using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The skill choice between levels: every next-level event but the scene's first has one chance in five to offer
/// cards drawn from the upgrade table (items at their copy limit left out). The offer pauses the game once and
/// resumes it once when answered; the tapped item is reported with the whole offer, then given to the hero. An
/// offer that finds nothing to draw opens no popup, so nothing waits on an answer that cannot come.
/// </summary>
public sealed class LevelUpgradeView : IDisposable
{
    /// <summary>An offer comes when the roll falls below this.</summary>
    public const float OfferChance = 0.2f;

    private readonly HeroViewModelR _hero;
    private readonly MainViewModelR _main;
    private readonly SkillUpgradePopupFactory _factory;
    private readonly DropTablesR _tables;
    private readonly Func<IEnumerable<ItemDrop>, int, IReadOnlyList<ItemType>> _draw;
    private readonly IDisposable _subscription;

    public LevelUpgradeView(HeroViewModelR hero, MainViewModelR main, SkillUpgradePopupFactory factory, IRandom random, DropTablesR tables)
    {
        _hero = hero;
        _main = main;
        _factory = factory;
        _tables = tables;
        _draw = DropTableExtensions.CreateDropFunc(random, tables.DropTimeLimitationMap, hero.GetItemCount);
        _subscription = main.OnNextLevel.Skip(1).Subscribe(this, static (_, self) => self.OnNextLevel());
    }

    /// <summary>The roll of each event, uniform in [0, 1]: the engine's random generator unless a test sets it.</summary>
    public Func<float> Roll { get; set; } = static () => EngineRandom.Value;

    /// <summary>Offers opened so far.</summary>
    public int Offers { get; private set; }

    private void OnNextLevel()
    {
        if (Roll() >= OfferChance)
            return;
        var popup = _factory.Create();
        var offer = _draw(_tables.DropTableUpgrade, popup.SkillCount);
        if (offer.Count == 0)
        {
            EngineObject.Destroy((popup as Component)?.GameObject);
            return;
        }
        Offers++;
        OfferPause.Around(popup.Show(offer), _main).Subscribe((hero: _hero, offer), static (chosen, s) =>
        {
            s.hero.ChooseSkill(chosen, s.offer);
            s.hero.PickUpItem(chosen);
        });
    }

    public void Dispose() => _subscription.Dispose();
}
