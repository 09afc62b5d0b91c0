namespace Ferrowind.Game.Entities.Views;

/// <summary>The engine scene object of a view, as its SceneObject twin sees it.</summary>
public interface ISceneObject
{
    bool IsActive { get; set; }
}
