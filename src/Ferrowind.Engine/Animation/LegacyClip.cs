namespace Ferrowind.Engine.Animation;

/// <summary>A clip the one-clip player knows: its name, length in seconds and whether it loops.</summary>
public sealed record LegacyClip(string Name, float Length, bool Loop = false);
