namespace Ferrowind.Game.Framework.World;

/// <summary>Tears a level, or the whole game world, down.</summary>
public interface IResourceDestroyerR
{
    void DestroyLevel();

    void DestroyGame();
}
