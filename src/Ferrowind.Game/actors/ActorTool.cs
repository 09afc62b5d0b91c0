namespace Ferrowind.Game.Actors;

public static class ActorTool
{
    /// <summary>The process-wide counter of actor unique ids: the first is 1, and ids are never handed out twice.</summary>
    public static class UniqueIdGenerator
    {
        private static uint _id;

        public static uint Gen() => Interlocked.Increment(ref _id);

        /// <summary>The last id handed out.</summary>
        public static uint Last => Volatile.Read(ref _id);
    }
}
