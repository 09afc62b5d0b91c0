using Ferrowind.Engine.Device;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform.Analytics;

namespace Ferrowind.Game.App;

/// <summary>
/// The third installer of the game scene: the analytics collectors, the local back ends they write to, and the
/// agents, chosen by the system language (simplified Chinese: the session and second agents; else the two others;
/// the attribution agent on every system).
/// </summary>
public sealed class TraceInstallerR : Installer
{
    private readonly AnalyticsSetting _setting;
    private readonly SystemLanguage _language;

    public TraceInstallerR(AnalyticsSetting setting, SystemLanguage language)
    {
        _setting = setting;
        _language = language;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_setting);
        Container.Bind<AnalyticsLog>().AsSingle();
        Container.Bind<Adjust>().AsSingle();
        Container.Bind<TalkingDataPlugin>().AsSingle();
        Container.Bind<UmengAnalytics>().AsSingle();
        // The collectors read the screens' progress through this record, so the platform names no view model.
        Container.Bind<ProgressEvents>().FromMethod(static c => new ProgressEvents(
            c.Resolve<EquipmentViewModel>().OnEquipementUpgraded,
            c.Resolve<PetViewModel>().OnUpgrade,
            c.Resolve<PetViewModel>().OnClaimReward,
            c.Resolve<TalentViewModel>().OnUnlocked,
            c.Resolve<HeroViewModelR>().OnChooseSkill)).AsSingle();

        Container.BindInterfacesAndSelfTo<LevelDataCollector>().AsSingle();
        Container.BindInterfacesAndSelfTo<HeroDataCollector>().AsSingle();
        Container.BindInterfacesAndSelfTo<DeviceDataCollector>().AsSingle();
        Container.BindInterfacesAndSelfTo<UiDataCollector>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerDataCollector>().AsSingle();

        Container.Bind<AdjustEvents>().FromMethod(c => _setting.AdjustConfigs.GetEventsByIdentifier(c.Resolve<IApplicationInfo>().Identifier)).AsSingle();
        Container.BindInterfacesAndSelfTo<AdjustAgent>().AsSingle().NonLazy();
        if (_language == SystemLanguage.ChineseSimplified)
        {
            Container.BindInterfacesAndSelfTo<TalkingDataAgent>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<UmengAgent>().AsSingle().NonLazy();
        }
        else
        {
            Container.BindInterfacesAndSelfTo<FirebaseAgent>().AsSingle().NonLazy();
            Container.Bind<FacebookAgent>().AsSingle().NonLazy();
        }
    }
}
