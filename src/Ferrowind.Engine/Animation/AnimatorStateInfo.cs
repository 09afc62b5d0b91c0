namespace Ferrowind.Engine.Animation;

/// <summary>What a layer's current or next state is doing.</summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    int FullPathHash,
    int TagHash,
    float NormalizedTime,
    float ClipLength,
    float Speed,
    bool IsLooping)
{
    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float Length => Speed == 0f ? float.PositiveInfinity : ClipLength / MathF.Abs(Speed);

    /// <summary>Whether the state's short name or full path is this name.</summary>
    public bool IsName(string name)
    {
        var h = AnimatorHash.Of(name);
        return h == ShortNameHash || h == FullPathHash;
    }

    public bool IsTag(string tag) => AnimatorHash.Of(tag) == TagHash;
}
