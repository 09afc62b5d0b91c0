using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Meta;

// The popup views: made at start-up, each opens its popup when its moment comes.

public sealed class LevelUpgradeView { }

public sealed class AngelView
{
    public AngelView(ItemType item) => Item = item;

    public ItemType Item { get; }
}

public sealed class DemonView
{
    public DemonView(ItemType item) => Item = item;

    public ItemType Item { get; }
}

public sealed class CoinWheelView { }

public sealed class BossWheelView { }

public sealed class LevelFadeViewR { }

public sealed class ReviveView { }

/// <summary>Opens the exit popup on the back key.</summary>
public sealed class ExitHandler { }
