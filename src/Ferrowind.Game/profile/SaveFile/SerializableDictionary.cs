using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>
/// A dictionary that writes itself into the save file's XML as item/key/value elements and can also be held
/// as two parallel lists by serialisers that only know lists.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    private static readonly XmlSerializer KeySerializer = new(typeof(TKey));
    private static readonly XmlSerializer ValueSerializer = new(typeof(TValue));
    private static readonly XmlSerializerNamespaces NoNamespaces = new(new[] { XmlQualifiedName.Empty });

    public List<TKey> _keys = new();
    public List<TValue> _values = new();

    public XmlSchema? GetSchema() => null;

    /// <summary>Writes the entries inside the owner element, which the caller opens and closes.</summary>
    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            writer.WriteStartElement("key");
            KeySerializer.Serialize(writer, key, NoNamespaces);
            writer.WriteEndElement();
            writer.WriteStartElement("value");
            ValueSerializer.Serialize(writer, value, NoNamespaces);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
    }

    /// <summary>Reads the entries of the owner element; a repeated key or a stray element fails the whole read.</summary>
    public void ReadXml(XmlReader reader)
    {
        var wasEmpty = reader.IsEmptyElement;
        reader.Read();
        if (wasEmpty) return;
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            reader.ReadStartElement("item");
            reader.ReadStartElement("key");
            var key = (TKey)KeySerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            reader.ReadStartElement("value");
            var value = (TValue)ValueSerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            Add(key, value);
            reader.ReadEndElement();
            reader.MoveToContent();
        }

        reader.ReadEndElement();
    }

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var (key, value) in this)
        {
            _keys.Add(key);
            _values.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (_keys.Count != _values.Count)
            throw new InvalidOperationException(
                $"there are {_keys.Count} keys and {_values.Count} values after deserialization. Make sure that both key and value types are serializable.");
        for (var i = 0; i < _keys.Count; i++) Add(_keys[i], _values[i]);
    }
}
