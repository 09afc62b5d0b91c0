namespace Ferrowind.Game.Platform;

/// <summary>The channel's error record.</summary>
public sealed class QuickErrorInfo
{
    public string errMsg = string.Empty;
}
