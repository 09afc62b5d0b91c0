namespace Ferrowind.Game.Profile.Settings.Meta;

public sealed partial class LevelChests
{
    /// <summary>One chest: where it is earned and what it pays.</summary>
    public sealed class Chest
    {
        /// <summary>The chapter the chest belongs to (survive list).</summary>
        public int Chatper;
        public int Level;
        public int Energy;
        public int Coin;

        /// <summary>Equipment paid; -1 for none.</summary>
        public int EquipmentId = -1;
    }
}
