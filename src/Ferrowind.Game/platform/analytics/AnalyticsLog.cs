using System.Globalization;
using Ferrowind.Engine.Device;
using Newtonsoft.Json;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// Where the analytics back ends of this build send their events: one JSON line per call appended to
/// <see cref="FileName"/> in the data folder (the time in UTC, the service, the call, the event and its parameters
/// in their order). Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    private readonly IDataFolder _folder;

    public AnalyticsLog(IDataFolder folder) => _folder = folder;

    /// <summary>The full path of the log file.</summary>
    public string FilePath => _folder.PathOf(FileName);

    /// <summary>Appends one line; a log that cannot be written loses that line only.</summary>
    public void Write(string service, string call, string? name = null, EventParameters? parameters = null)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WritePropertyName("service");
            json.WriteValue(service);
            json.WritePropertyName("call");
            json.WriteValue(call);
            if (name is not null)
            {
                json.WritePropertyName("event");
                json.WriteValue(name);
            }
            if (parameters is not null)
            {
                json.WritePropertyName("parameters");
                json.WriteStartObject();
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    json.WriteValue(value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        try
        {
            File.AppendAllText(FilePath, text + "\n");
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
