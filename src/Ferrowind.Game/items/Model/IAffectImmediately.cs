using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items.Model;

/// <summary>An item that acts once at the moment it is added and is never stored.</summary>
public interface IAffectImmediately
{
    void AffectImmediately(Hero hero);
}
