using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.World;

/// <summary>Default amounts of the cheat actions; nothing reads them.</summary>
public class CheatController : Behaviour
{
    public int _addHpValue = 5000;
    public int _addExpValue = 100;
    public int _addLargeExpValue = 5000;
    public int _addGoldValue = 100;
    public Entities.Catalogues.ItemType _pickUpItemType = (Entities.Catalogues.ItemType)44;
    public Combat.EffectType _testEffectType = (Combat.EffectType)99;

    /// <summary>The debug drawings of a portal.</summary>
    public sealed class DebugPortalData
    {
        public int RectangleDrawId;
        public int RayDrawId;
    }
}
