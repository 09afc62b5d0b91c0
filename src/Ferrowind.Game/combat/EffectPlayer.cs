namespace Ferrowind.Game.Combat;

/// <summary>The process-wide effect facade, made once over its manager proxy.</summary>
public sealed class EffectPlayer
{
}

/// <summary>How the effect facade reaches the scene's effect manager.</summary>
public interface IEffectManagerProxy
{
}

/// <summary>Reaches the effect manager registered with the world hub.</summary>
public sealed class EffectManagerProxy : IEffectManagerProxy
{
}
