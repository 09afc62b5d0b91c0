namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Reads one value from the stream's position.</summary>
public delegate object? DeserializeFunc(Stream stream);
