namespace Ferrowind.Engine.Curves;

/// <summary>A curve as authored in a data file.</summary>
public sealed class AnimationCurveData
{
    /// <summary>Keys; each is [time, value] or [time, value, inTangent, outTangent].</summary>
    public List<float[]> Keys { get; set; } = new();

    /// <summary>"Clamp", "Loop" or "PingPong" before the first key.</summary>
    public CurveWrapMode PreWrapMode { get; set; }

    /// <summary>"Clamp", "Loop" or "PingPong" after the last key.</summary>
    public CurveWrapMode PostWrapMode { get; set; }

    /// <summary>Builds the curve; a key of the wrong length raises <see cref="InvalidDataException"/> naming it.</summary>
    public AnimationCurve ToCurve(string source = "curve")
    {
        var keys = new Keyframe[Keys.Count];
        for (var i = 0; i < Keys.Count; i++)
        {
            var k = Keys[i];
            keys[i] = k.Length switch
            {
                2 => new Keyframe(k[0], k[1]),
                4 => new Keyframe(k[0], k[1], k[2], k[3]),
                _ => throw new InvalidDataException($"{source}: keys[{i}] has {k?.Length ?? 0} numbers; expected 2 or 4"),
            };
        }
        return new AnimationCurve(keys) { PreWrapMode = PreWrapMode, PostWrapMode = PostWrapMode };
    }
}
