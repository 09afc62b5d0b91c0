namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Builds the reading function for a type.</summary>
public delegate DeserializeFunc DeserializeBuilder(Type type);
