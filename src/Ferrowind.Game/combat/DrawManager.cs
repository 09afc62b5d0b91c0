using System.Numerics;

namespace Ferrowind.Game.Combat;

/// <summary>Owns the debug painters; a process-wide singleton.</summary>
public class DrawManager
{
    private Vector4[] _defaultColors = [];

    public IReadOnlyList<Vector4> DefaultColorTable => _defaultColors;

    /// <summary>Destroys every painter it made and forgets them.</summary>
    public virtual void Clean()
    {
    }

    /// <summary>Keeps a copy of the colours as the default colour table.</summary>
    public void SetDefaultColorTable(IReadOnlyList<Vector4> colors) => _defaultColors = colors.ToArray();
}
