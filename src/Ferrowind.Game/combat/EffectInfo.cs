using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>One entry of the effect table: the templates one start instantiates, their scale and whether a start restarts a running instance.</summary>
public sealed class EffectInfo
{
    public EffectType Type;
    public GameObject?[] ObjectList = [];

    /// <summary>
    /// Where each template of <see cref="ObjectList"/> comes from in the asset layer, or none: a template unloaded
    /// with a level (it was loaded without a held reference) is loaded again from its path at the next start.
    /// </summary>
    public string?[] TemplatePaths = [];
    public float Scale = 1f;
    public bool AllowReuse;

    /// <summary>Template <paramref name="index"/>, loaded again when the asset layer has unloaded it; none when it cannot be.</summary>
    public GameObject? Template(int index)
    {
        var template = ObjectList[index];
        if (template is { IsDestroyed: false })
            return template;
        if (index >= TemplatePaths.Length || TemplatePaths[index] is not { } path || Ferrowind.Engine.Loop.GameLoop.Current is not { } loop)
            return null;
        return ObjectList[index] = loop.Assets.Load<GameObject>(path);
    }
}
