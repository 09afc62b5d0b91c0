namespace Ferrowind.Engine.Device;

/// <summary>One stored preference: either text or a number, never both.</summary>
internal readonly record struct PrefValue(string? Text, int Number)
{
    public bool IsText => Text != null;
}
