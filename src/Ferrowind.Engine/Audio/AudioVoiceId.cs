namespace Ferrowind.Engine.Audio;

/// <summary>Handle of one sounding voice in a backend; 0 is "none".</summary>
public readonly record struct AudioVoiceId(int Value)
{
    public static readonly AudioVoiceId None = default;

    public bool IsValid => Value != 0;
}
