namespace Ferrowind.Engine.Rendering;

/// <summary>Something that draws over the world each frame, such as an interface canvas.</summary>
public interface IScreenLayer
{
    /// <summary>Layers draw from low order to high, after the screen labels.</summary>
    int Order { get; }

    void Draw(IScreenCanvas canvas);
}
