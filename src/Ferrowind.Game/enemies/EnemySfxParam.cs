/*
 * Holds a monster's body effect, Invalid by default, and stoic colour.
 */
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Enemies;

public sealed class EnemySfxParam
{
    public EffectType fullTimeBodyEffect = EffectType.Invalid;
    public Color stoicBodyColor = Color.White;
}
