using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The exhibit stand: shows one hero's model on its stand, greets with that hero's voice, and keeps the model
/// while the same hero is shown again.
/// </summary>
public sealed class HeroPresentation : Behaviour
{
    public SimpleAnimatorCtrl? _animatorCtrl;
    public GameObject? _heroInstance;
    public ObjectType _lastHeroType = ObjectType.Invalid;

    /// <summary>Makes the exhibit models, as it makes the story dialogs' speakers.</summary>
    public ExhibitActorFactory? _actorFactory;

    public GameObject? HeroInstance => _heroInstance;

    public void Init(ExhibitActorFactory factory) => _actorFactory = factory;

    public void ShowExhibitHero(ObjectType type)
    {
        if (type == ObjectType.Invalid) return;
        if (type == _lastHeroType && _heroInstance)
        {
            if (!_heroInstance!.ActiveSelf) _heroInstance.SetActive(true);
            _animatorCtrl?.Play();
            return;
        }
        if (_heroInstance) Destroy(_heroInstance!);
        _heroInstance = _actorFactory?.Generate(type, Transform);
        // The stand remembers what it shows, so showing the same hero again keeps its model (and Clean forgets it).
        _lastHeroType = _heroInstance ? type : ObjectType.Invalid;
        if (_heroInstance && _animatorCtrl is not null && _heroInstance!.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            _animatorCtrl.SetAnimator(animator);
            _animatorCtrl.Play();
        }
        if (Greeting(type) is { } greeting) AudioPlayer.Instance?.PlayUIAudio(greeting);
    }

    public void HideExhibitHero()
    {
        if (_heroInstance) _heroInstance!.SetActive(false);
    }

    public void Clean()
    {
        if (_heroInstance) Destroy(_heroInstance!);
        _heroInstance = null;
        _lastHeroType = ObjectType.Invalid;
    }

    /// <summary>The hero's greeting; none for any other type.</summary>
    public static AudioClipType? Greeting(ObjectType type) => type switch
    {
        ObjectType.Hero_1 => AudioClipType.Hero01_Show,
        ObjectType.Hero_2 => AudioClipType.Hero02_Show,
        ObjectType.Hero_3 => AudioClipType.Hero03_Show,
        ObjectType.Hero_4 => AudioClipType.Hero04_Show,
        ObjectType.Hero_5 => AudioClipType.Hero05_Show,
        _ => null,
    };
}
