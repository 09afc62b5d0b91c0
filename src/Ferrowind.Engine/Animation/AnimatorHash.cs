namespace Ferrowind.Engine.Animation;

/// <summary>The animator's name hash (32-bit FNV-1a over the text), used for state short names,
/// "Layer.State" full paths, "Layer.Machine" paths, tags and parameters.</summary>
public static class AnimatorHash
{
    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return unchecked((int)h);
    }
}
