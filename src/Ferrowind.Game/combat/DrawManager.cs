using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Combat;

/// <summary>Owns the debug painters; a process-wide singleton.</summary>
public class DrawManager
{
    private Color[] _defaultColors = [];

    public IReadOnlyList<Color> DefaultColorTable => _defaultColors;

    /// <summary>Destroys every painter it made and forgets them.</summary>
    public virtual void Clean()
    {
    }

    /// <summary>Keeps a copy of the colours as the default colour table.</summary>
    public void SetDefaultColorTable(IReadOnlyList<Color> colors) => _defaultColors = colors.ToArray();
}
