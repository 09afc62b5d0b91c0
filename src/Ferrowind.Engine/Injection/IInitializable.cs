namespace Ferrowind.Engine.Injection;

/// <summary>Called once by the container after installation, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
