using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Ferrowind.Engine.Device;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>
/// Turns the save record into XML and back, and writes it as one length-prefixed Base64 string of its
/// AES-ECB cipher text. Files are replaced by write-then-rename, so a crash mid-save leaves the old file.
/// </summary>
public sealed class XmlSaver
{
    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Serializers made with a root override are not cached by the runtime, and each one builds code.
    private static readonly ConcurrentDictionary<(Type, string), XmlSerializer> RootedSerializers = new();

    private readonly SaveFileSettings settings;

    public XmlSaver(SaveFileSettings settings)
    {
        this.settings = settings;
    }

    public bool EnableEncrypt { get; set; } = true;

    /// <summary>Where a part of the record that cannot be read is reported; the engine log unless set.</summary>
    public Action<string> Warn { get; set; } = message => Ferrowind.Engine.Diagnostics.EngineLog.Warning("game", message);

    /// <summary>
    /// Makes the serializer of a record type ahead (tens of milliseconds: the runtime writes and loads code for it),
    /// which the runtime keeps as it keeps every one it made, and opens the system's cipher library once, so the first
    /// save or load of that type finds both ready. Safe from any thread.
    /// </summary>
    public static void Prepare(Type type)
    {
        _ = new XmlSerializer(type);
        using var aes = Aes.Create();
        aes.Key = new byte[32];
        _ = aes.EncryptEcb(new byte[16], PaddingMode.PKCS7);
    }

    /// <summary>The record's XML, starting with the byte-order mark, without indentation.</summary>
    public string SerializeObject(object value, Type type)
    {
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = Utf8WithMark, Indent = false }))
            new XmlSerializer(type).Serialize(writer, value);
        return Utf8.GetString(stream.ToArray());
    }

    public object? DeserializeObject(string text, Type type)
    {
        using var stream = new MemoryStream(Utf8.GetBytes(text));
        return new XmlSerializer(type).Deserialize(stream);
    }

    /// <summary>Writes the record with the key of the settings this saver holds.</summary>
    public void CreateXML(string fileName, string text) => CreateXML(fileName, text, settings.KeyText);

    /// <summary>Reads the record with the key of the settings this saver holds.</summary>
    public string LoadXML(string fileName) => LoadXML(fileName, settings.KeyText);

    public void CreateXML(string fileName, string text, string keyText)
    {
        using var buffer = new MemoryStream();
        if (EnableEncrypt)
        {
            using var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);
            writer.Write(Encrypt(text, keyText));
        }
        else
        {
            buffer.Write(Utf8.GetBytes(text));
        }

        AtomicFile.Write(fileName, buffer.ToArray());
    }

    public string LoadXML(string fileName, string keyText)
    {
        if (!EnableEncrypt)
        {
            var text = File.ReadAllText(fileName, Utf8);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }

        using var reader = new BinaryReader(File.OpenRead(fileName), Encoding.UTF8);
        return Decrypt(reader.ReadString(), keyText);
    }

    public string Encrypt(string text, string keyText)
    {
        using var aes = CreateCipher(keyText);
        return Convert.ToBase64String(aes.EncryptEcb(Utf8.GetBytes(text), PaddingMode.PKCS7));
    }

    public string Decrypt(string base64, string keyText)
    {
        using var aes = CreateCipher(keyText);
        return Utf8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    public bool HasFile(string fileName) => File.Exists(fileName);

    /// <summary>The first element named <paramref name="tag"/> read as a T, or the default when there is none.</summary>
    public T? DeserializeFromPartialXmlData<T>(string xml, string tag)
    {
        if (string.IsNullOrEmpty(tag)) return default;
        using var reader = XmlReader.Create(new MemoryStream(Utf8.GetBytes(xml)));
        if (!reader.ReadToFollowing(tag)) return default;
        var serializer = RootedSerializers.GetOrAdd((typeof(T), tag), key => new XmlSerializer(key.Item1, new XmlRootAttribute(key.Item2)));
        using var subtree = reader.ReadSubtree();
        return (T?)serializer.Deserialize(subtree);
    }

    /// <summary>
    /// Replaces <paramref name="value"/> with the element read as a T; a failure leaves it as it was and is
    /// reported through <see cref="Warn"/> with the element, the type and the error.
    /// </summary>
    public void DeserializeXmlToObject<T>(string xml, string tag, ref T value)
    {
        try
        {
            var read = DeserializeFromPartialXmlData<T>(xml, tag);
            if (read is not null) value = read;
        }
        catch (Exception e)
        {
            Warn($"The save record's <{tag}> could not be read as {typeof(T).Name} ({e.GetType().Name}: {(e.InnerException ?? e).Message}); it keeps its defaults.");
        }
    }

    private Aes CreateCipher(string keyText)
    {
        var aes = Aes.Create();
        aes.Key = settings.KeyBytes(keyText);
        return aes;
    }
}
