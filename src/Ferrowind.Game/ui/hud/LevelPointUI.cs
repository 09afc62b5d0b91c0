using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>A row of level pips: the first <c>level</c> pips are lit, the rest are off.</summary>
public class LevelPointUI : Behaviour
{
    /// <summary>The pips, in order.</summary>
    public GameObject?[] _pointImages = [];

    /// <summary>Lights the first <paramref name="level"/> pips (all of them when the level is above their number); a negative level changes nothing.</summary>
    public void SetLevel(int level)
    {
        if (level < 0) return;
        for (var i = 0; i < _pointImages.Length; i++)
            _pointImages[i]?.SetActive(i < level);
    }
}
