namespace Ferrowind.Engine.Audio;

/// <summary>Kinds of stand-in sound, chosen from a clip's name.</summary>
public enum PlaceholderFamily
{
    Tone,
    Music,
    Interface,
    Hurt,
    Death,
    Explosion,
    Spawn,
    Pickup,
    Open,
    Swing,
}
