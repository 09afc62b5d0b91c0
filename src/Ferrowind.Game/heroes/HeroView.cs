using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The hero's view component: its animator and the controller assets of each skill-A variation, the audio
/// sources, and the figure that shows what the hero is doing.
/// </summary>
public class HeroView : Behaviour
{
    public Animator? Animator;
    public AudioSource? AudioSource;
    public AudioSource? VoiceAudioSource;
    public AnimatorControllerAsset? Controller_Default;
    public AnimatorControllerAsset? Controller_VariationA;
    public AnimatorControllerAsset? Controller_VariationB;
    public AnimatorControllerAsset? Controller_VariationC;
    public AnimatorControllerAsset? Controller_VariationD;

    /// <summary>The figure drawn for the hero; none in a bare test object.</summary>
    public HeroFigure? Figure;

    protected override void Awake()
    {
        Animator ??= GetComponentInChildren<Animator>();
        AudioSource ??= GetComponent<AudioSource>();
        Figure ??= GetComponentInChildren<HeroFigure>();
    }

    /// <summary>A short flash on the figure for an accepted hit.</summary>
    public void FlashHurt() => Figure?.FlashHurt();
}
