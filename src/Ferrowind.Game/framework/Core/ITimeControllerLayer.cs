namespace Ferrowind.Game.Framework.Core;

/// <summary>Describes a time controller's layers: how many, and where each sits.</summary>
public interface ITimeControllerLayer<in TEnum> where TEnum : struct, Enum
{
    int Count();

    int LayerIndex(TEnum layer);
}
