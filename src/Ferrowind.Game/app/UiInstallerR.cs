/*
 * Wires the game scene's interface into the dependency container when the scene is installed.
 * InstallBindings first aligns the bars and the camera, then binds scene instances, pooled bar
 * factories, single view models and, through BindPopup, one factory per popup. Some popups are
 * followed by a view bound NonLazy, which has the container create it without waiting for
 * something to ask for it. A popup itself is built only when its factory is called: BindPopup's
 * delegate loads the template, names the copy with PopupNameFromTemplate and returns the popup
 * component.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.App;

/// <summary>
/// The interface's installer, placed on the game scene's canvas: turns the world-space bars and the camera to the
/// in-game camera's rotation, then binds the bars, the view models, the popup factories and the popup views.
/// </summary>
public sealed class UiInstallerR : ComponentInstaller
{
    /// <summary>
    /// These fields must be filled in before InstallBindings runs. The settings, the in-game
    /// camera, both slider bars, the hero bar and the parent view are used there without a null
    /// check, so a missing one stops the installation with an exception.
    /// </summary>
    public UiSettings? _settings;
    public InGameCameraController? _camera;
    /// <summary>
    /// Optional, unlike its neighbours: without it, without its Camera, or without a Canvas on this
    /// object, no UITool is bound and the rest of the installation goes on.
    /// </summary>
    public InterfaceCamera? _interfaceCamera;
    public HeroHpBar? _heroHpBar;
    public SliderBarR? _monsterSliderBar;
    public TimerBar? _skillCardSliderBar;
    public InGameHpBarViewR? _view;
    public DamageFloatBarViewR? _damageFloatBarView;

    /// <summary>The popup package's names of the popup templates.</summary>
    public PopupDatabase PopupDatabase { get; set; } = new();

    public override void InstallBindings()
    {
        var settings = _settings!;
        // One rotation is shared by the camera and the bars, so the bars lie parallel to the
        // picture plane and are seen face on. It is computed once, at installation; nothing here
        // follows a later turn of the camera.
        var rotation = Quaternions.Euler(_camera!.Rotation);
        var camera = _camera.GetComponent<Camera>()!;
        _heroHpBar!.Transform.Rotation = rotation;
        // Done before this object is handed to the monster bar factory as its template.
        _monsterSliderBar!.Transform.Rotation = rotation;
        camera.Transform.Rotation = rotation;

        // Whoever asks the container for a Camera gets the in-game one; the interface camera is
        // passed only to UITool.
        Container.BindInstance(camera);
        Container.BindInstance(_heroHpBar);
        // Interface objects placed over world points (floating labels, progress over a portal) go through this
        // tool; making it sets the interface plane before the first placement.
        if (_interfaceCamera?.Camera is { } interfaceCamera && GetComponent<Canvas>() is { } canvas)
            Container.BindInterfacesAndSelfTo<UITool>().FromInstance(new UITool(interfaceCamera, camera, canvas));

        // The factory's argument is a function returning the bar's data rather than the data
        // itself, so a bar can ask for current values instead of holding a snapshot.
        Container.BindFactory<Func<SliderBarR.Data>, SliderBarR, MonsterHpBarFactory>()
            .FromComponentInNewTemplate(_monsterSliderBar.GameObject).UnderTransform(_view!.Transform).WithPool(8);
        Container.BindFactory<TimerBar, SkillCardTimerFactory>()
            .FromComponentInNewTemplate(_skillCardSliderBar!.GameObject).UnderTransform(_view.Transform).WithPool(4);

        Container.BindInstance(settings);

        // Every view model is bound as a single instance under its own type and its interfaces, so
        // views and systems that ask by either share the same state.
        Container.BindInterfacesAndSelfTo<MainViewModelR>().AsSingle();
        Container.BindInterfacesAndSelfTo<HeroViewModelR>().AsSingle();
        Container.BindInterfacesAndSelfTo<MonsterViewModelR>().AsSingle();
        Container.BindInterfacesAndSelfTo<DamageFloatBarViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameViewModelR>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<NotificationViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<Ferrowind.Game.Ui.Hud.InventoryActiveItemViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<Ferrowind.Game.Ui.Hud.HeroSkillHudViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<FloatingLabelViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelMapViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<TalentViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<EquipmentViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<PetViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SkillViewModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<DebugViewModel>().AsSingle();
        // The portal activators' tips and progress, shown by the canvas's activator view.
        Container.BindInterfacesAndSelfTo<PortalActivatorViewModel>()
            .FromMethod(_ => new PortalActivatorViewModel(MessageCenter.Instance, LocalizationManager.Instance!)).AsSingle();

        // The string is the key given to PopupTemplates.Load, not a type name; a wrong key shows
        // up only when the popup is first requested, not during installation.
        BindPopup<ISkillUpgradePopup, SkillUpgradePopupFactory>("SkillUpgradePopup");
        Container.BindInterfacesAndSelfTo<LevelUpgradeView>().AsSingle().NonLazy();
        BindPopup<IAngelPopup, AngelPopupFactory>("AngelPopup");
        // The item from the settings is passed as an extra constructor argument, since it is not
        // bound in the container by itself.
        Container.BindInterfacesAndSelfTo<AngelView>().AsSingle().WithArguments(settings.AngelItem).NonLazy();
        BindPopup<IDemonPopup, DemonPopupFactory>("DemonPopup");
        Container.BindInterfacesAndSelfTo<DemonView>().AsSingle().WithArguments(settings.DemonItem).NonLazy();
        // Both wheels share the IWheelPopup interface, so it is the factory type that tells the
        // coin wheel from the boss wheel; a view must ask for the right factory.
        BindPopup<IWheelPopup, CoinWheelPopupFactory>("CoinWheelPopup");
        Container.BindInterfacesAndSelfTo<CoinWheelView>().AsSingle().NonLazy();
        BindPopup<IWheelPopup, BossWheelPopupFactory>("BossWheelPopup");
        Container.BindInterfacesAndSelfTo<BossWheelView>().AsSingle().NonLazy();
        BindPopup<IEquipPopup, EquipPopupFactory>("EquipPopup");
        BindPopup<ILevelFadePopup, LevelFadePopupFactory>("LevelFadePopup");
        Container.BindInterfacesAndSelfTo<LevelFadeViewR>().AsSingle().NonLazy();
        BindPopup<TalentPopup, TalentPopupFactory>("TalentPopup");
        BindPopup<PetPopup, PetPopupFactory>("PetPopup");
        // The key is shorter than the type name here, so keys cannot be derived from TPopup.
        BindPopup<CookingPopup, CookingPopupFactory>("CookPopup");
        BindPopup<EnergyPopup, EnergyPopupFactory>("EnergyPopup");
        BindPopup<CraftPopup, CraftPopupFactory>("CraftPopup");
        BindPopup<CraftSuccessPopup, CraftSuccessPopupFactory>("CraftSuccessPopup");
        BindPopup<RevivePopup, RevivePopupFactory>("RevivePopup");
        Container.BindInterfacesAndSelfTo<ReviveView>().AsSingle().NonLazy();
        BindPopup<ExtraEnergyPopup, ExtraEnergyPopupFactory>("ExtraEnergyPopup");
        BindPopup<ExitPopup, ExitPopupFactory>("ExitPopup");
        BindPopup<PaymentPopup, PaymentPopupFactory>("PaymentPopup");
        BindPopup<SkinOfferPopup, SkinOfferPopupFactory>("SkinOfferPopup");
        BindPopup<ChestPopup, ChestPopupFactory>("ChestPopup");

        Container.BindInterfacesAndSelfTo<ExitHandler>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<IconSpriteSetting>().FromInstance(settings.itemIconSprites!);
    }

    /// <summary>The popup database's name for the template's popup component, else the template's own name.</summary>
    public string PopupNameFromTemplate(GameObject template)
    {
        // The first component with a name in the database wins, in the order GetComponents returns
        // them; with none, the template object's name is used.
        foreach (var component in template.GetComponents<Component>())
            if (PopupDatabase.GetPopupName(component) is { } name)
                return name;
        return template.Name;
    }

    /// <summary>
    /// The constraint on TFactory makes the compiler reject a factory paired with the wrong popup
    /// type. TPopup may be an interface or a concrete component, and being a class lets a failed
    /// lookup be null.
    /// </summary>
    private void BindPopup<TPopup, TFactory>(string field)
        where TPopup : class
        where TFactory : Factory<TPopup>
    {
        // The template is looked up at each showing: a level's clean-up unloads unused assets, templates included,
        // and the next look-up builds it again.
        Container.BindFactory<TPopup, TFactory>().FromMethod(c =>
        {
            // If the copy has no TPopup, the call throws with the key and the type: a "CookPopup"
            // template without a CookingPopup is reported by both names, instead of a null
            // reaching the caller.
            var template = PopupTemplates.Load(field);
            return c.InstantiateTemplate(template, name: PopupNameFromTemplate(template)).GetComponent<TPopup>()
                ?? throw new InvalidOperationException($"The popup template \"{field}\" has no {typeof(TPopup).Name}.");
        });
    }
}
