using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The view's scene object as its twin sees it.</summary>
public sealed class EngineSceneObject : ISceneObject
{
    private readonly GameObject _sceneObject;

    public EngineSceneObject(GameObject sceneObject) => _sceneObject = sceneObject;

    public bool IsActive
    {
        get => _sceneObject.ActiveSelf;
        set => _sceneObject.SetActive(value);
    }
}
