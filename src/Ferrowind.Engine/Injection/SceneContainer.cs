using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// Owns a scene's container: runs the scene's installers in their order, injects the objects already in
/// the scene, ticks the container with the loop, and disposes it when this object is destroyed (as it is
/// when its scene unloads). A second load of the scene builds a new container.
/// </summary>
public sealed class SceneContainer : Behaviour
{
    /// <summary>The installers, in the order they run; fill before <see cref="Run"/>.</summary>
    public List<IInstaller> Installers { get; } = new();

    public DiContainer? Container { get; private set; }

    /// <summary>Raised after the container is installed and the scene's objects injected.</summary>
    public event Action<DiContainer>? Ran;

    public DiContainer Run()
    {
        if (Container != null) throw new InvalidOperationException("The scene's container already ran.");
        var container = new DiContainer();
        Container = container;
        // The scene's objects are injected once the non-lazy bindings exist and before anything initialises.
        container.BeforeInitialize = c =>
        {
            if (GameObject.Scene is not { } scene) return;
            foreach (GameObject root in scene.GetRootGameObjects()) c.InjectGameObject(root);
        };
        container.Install(Installers);
        container.AttachToLoop(GameLoop.RequireCurrent());
        Ran?.Invoke(container);
        return container;
    }

    protected internal override void OnDestroy()
    {
        Container?.Dispose();
    }
}
