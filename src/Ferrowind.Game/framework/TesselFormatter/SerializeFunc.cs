namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Writes one value at the stream's position.</summary>
public delegate void SerializeFunc(Stream stream, object? value);
