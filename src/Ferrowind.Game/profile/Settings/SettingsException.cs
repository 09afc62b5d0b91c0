namespace Ferrowind.Game.Profile.Settings;

/// <summary>A configuration file that cannot be used, with the file and the field at fault.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string asset, string field, string problem, Exception? inner = null)
        : base($"{asset}: field '{field}': {problem}", inner)
    {
        Asset = asset;
        Field = field;
    }

    public string Asset { get; }

    public string Field { get; }
}
