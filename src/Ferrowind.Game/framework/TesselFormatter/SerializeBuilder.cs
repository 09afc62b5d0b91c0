namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Builds the writing function for a type.</summary>
public delegate SerializeFunc SerializeBuilder(Type type);
