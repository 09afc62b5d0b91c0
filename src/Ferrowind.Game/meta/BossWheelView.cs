namespace Ferrowind.Game.Meta;

// A popup view: made at start-up, it opens its popup when its moment comes.
public sealed class BossWheelView { }
