namespace Ferrowind.Engine.Injection;

internal enum ContainerPhase
{
    Binding,
    Finishing,
    Ready,
    Disposed,
}
