using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>
/// An actor's stand in a dialog: shows the model of the actor's kind (the hero's chosen skin for a hero) idling,
/// plays its talk animation when it speaks, and takes the model away when hidden.
/// </summary>
public class DialogActorUI : Behaviour
{
    public string _idleAnimParamName = "Idle";
    public string _talkAnimParamName = "Talk";
    public string _talkAnimIndexParamName = "TalkIndex";
    public ExhibitActorFactory? _actorFactory;
    private GameObject? _actorInstance;
    private IAnimatorController? _animCtrl;

    public GameObject? Actor => _actorInstance;

    /// <summary>Hands the stand the factory its models come from (the dialog's builder does, as it makes the stand).</summary>
    public void Init(ExhibitActorFactory factory) => _actorFactory = factory;

    protected override void Awake() => _animCtrl = new AnimatorController();

    public void Show(ObjectType type)
    {
        GameObject.SetActive(true);
        if (_actorInstance is not null) Destroy(_actorInstance);
        _actorInstance = _actorFactory?.Generate(Tool.ToSkinType(type), Transform);
        if (_actorInstance is null) return;
        if (_actorInstance.GetComponentInChildren<Animator>() is { } animator)
        {
            _animCtrl?.Init(animator);
            _animCtrl?.PlayAnimation(_idleAnimParamName, null);
        }
    }

    public void Talk(int index)
    {
        if (_actorInstance?.GetComponentInChildren<Animator>() is not null)
            _animCtrl?.PlayGroupAnimation(_talkAnimParamName, _talkAnimIndexParamName, index);
        _actorInstance?.GetComponent<ExhibitPortrait>()?.Talk();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        if (_actorInstance is not null) Destroy(_actorInstance);
        _actorInstance = null;
    }
}
