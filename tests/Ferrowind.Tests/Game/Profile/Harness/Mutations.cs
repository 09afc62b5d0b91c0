/*
 * Makes the damaged inputs: Sites lists the (node, kind) pairs of a good input, Structural applies
 * one pair, and Bytes makes random edits without looking at the format. A node number is a
 * position in the document-order walk of JsonNodes or XmlNodes, so it is valid only for the same
 * good bytes it was listed from. Parsed trees are cached per input array, and each mutation edits
 * a copy, so one mutant never carries damage from another.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>One mutated input and what was done to it.</summary>
public sealed record Mutant(string Description, byte[] Input);

/// <summary>
/// Structure-aware mutations, one node at a time (every value of a JSON file, every element of an XML file),
/// and random byte edits.
/// </summary>
public static class Mutations
{
    /// <summary>
    /// A kind is an index into this array, and the switches in Json and Xml use the same numbers.
    /// The order must therefore match both, with "removed" last because it is their default case.
    /// </summary>
    public static readonly string[] NodeKinds = { "null", "wrong type", "negative", "huge", "non-finite", "empty list", "empty object", "removed" };

    private static readonly UTF8Encoding Utf8 = new(false);

    // Parsing a good input once and copying it per mutation is several times cheaper than parsing it again.
    private static readonly ConditionalWeakTable<byte[], JToken> ParsedJson = new();
    /// <summary>
    /// Keys are compared by reference, so the cache helps only when the caller passes the same
    /// array again, and that array must not be changed once parsed.
    /// </summary>
    private static readonly ConditionalWeakTable<byte[], XDocument> ParsedXml = new();
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    /// <summary>Every (node, kind) pair of the input, in document order.</summary>
    public static IEnumerable<(int Node, int Kind)> Sites(InputFormat format, byte[] good)
    {
        // The count comes from the same walk that later resolves the index. A format other than
        // JSON or XML has no nodes and so gives no pairs.
        var nodes = format switch
        {
            InputFormat.Json => JsonNodes(ParseJson(good)).Count,
            InputFormat.Xml => XmlNodes(ParseXml(good)).Count,
            _ => 0,
        };
        for (var node = 0; node < nodes; node++)
        for (var kind = 0; kind < NodeKinds.Length; kind++)
            yield return (node, kind);
    }

    /// <summary>The input with one node mutated; none when the kind does not apply (removing the root).</summary>
    public static Mutant? Structural(InputFormat format, byte[] good, int node, int kind)
        => format == InputFormat.Json ? Json(good, node, kind) : Xml(good, node, kind);

    /// <summary>One to four random edits: a flipped bit, a replaced, deleted or inserted byte.</summary>
    public static Mutant Bytes(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        var edits = random.Next(1, 5);
        var said = new StringBuilder();
        for (var i = 0; i < edits; i++)
        {
            var at = random.Next(Math.Max(bytes.Count, 1));
            // An empty list can only take an insertion, since the other edits index an existing
            // byte. Repeated cuts can empty a very short input.
            switch (bytes.Count == 0 ? 3 : random.Next(4))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    said.Append($" flip@{at}");
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    said.Append($" set@{at}");
                    break;
                case 2:
                    bytes.RemoveAt(at);
                    said.Append($" cut@{at}");
                    break;
                default:
                    bytes.Insert(Math.Min(at, bytes.Count), (byte)random.Next(256));
                    said.Append($" add@{at}");
                    break;
            }
        }

        return new Mutant("bytes:" + said, bytes.ToArray());
    }

    /// <summary>
    /// Properties are skipped because their values are the nodes. For example, {"a":[1,2]} gives
    /// the object, the array, 1 and 2: four nodes, so 32 pairs.
    /// </summary>
    private static List<JToken> JsonNodes(JToken root)
        => (root is JContainer container ? container.DescendantsAndSelf() : new[] { root }).Where(t => t is not JProperty).ToList();

    private static Mutant? Json(byte[] good, int node, int kind)
    {
        // Replace and Remove change the tree in place, so the cached one must be cloned first.
        var root = ParseJson(good).DeepClone();
        var target = JsonNodes(root)[node];
        // Read before the edit, while the node still has its place in the tree.
        var path = target.Path.Length == 0 ? "(root)" : target.Path;
        JToken? replacement = kind switch
        {
            0 => JValue.CreateNull(),
            1 => target.Type == JTokenType.String ? new JValue(12345) : new JValue("x"),
            2 => new JValue(-1),
            // The largest int as often as one past every int's range.
            3 => target.Type == JTokenType.Integer ? new JValue(node % 2 == 0 ? int.MaxValue : 9_999_999_999L) : new JValue(1e40),
            4 => new JValue(node % 2 == 0 ? double.NaN : double.PositiveInfinity),
            5 => new JArray(),
            6 => new JObject(),
            _ => null,
        };
        // A JSON null is a JValue object, so only the "removed" kind arrives here as a null
        // reference.
        if (replacement is not null)
        {
            // The root has no parent to replace it in, so the variable is swapped instead.
            if (ReferenceEquals(target, root)) root = replacement;
            else target.Replace(replacement);
        }
        else
        {
            if (target.Parent is null) return null;
            // A property cannot stay without its value, so the whole property goes. An array
            // element is removed by itself and later elements move up.
            if (target.Parent is JProperty property) property.Remove();
            else target.Remove();
        }

        return new Mutant($"{path}: {NodeKinds[kind]}", Utf8.GetBytes(root.ToString(Formatting.None)));
    }

    private static JToken ParseJson(byte[] good) => ParsedJson.GetValue(good, static g => JToken.Parse(Utf8.GetString(g)));

    /// <summary>
    /// The XDocument copy constructor clones the cached tree, so callers may edit the result.
    /// GetString keeps a leading byte order mark as a character, which the parser would reject,
    /// hence the trim.
    /// </summary>
    private static XDocument ParseXml(byte[] good)
        => new(ParsedXml.GetValue(good, static g => XDocument.Parse(Utf8.GetString(g).TrimStart('\uFEFF'))));

    private static List<XElement> XmlNodes(XDocument document) => document.Root!.DescendantsAndSelf().ToList();

    private static Mutant? Xml(byte[] good, int node, int kind)
    {
        var document = ParseXml(good);
        var target = XmlNodes(document)[node];
        var name = string.Join("/", target.AncestorsAndSelf().Reverse().Select(e => e.Name.LocalName));
        // Value joins the text of all descendants, so a parent element is judged by its children's
        // combined text.
        var numeric = double.TryParse(target.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        switch (kind)
        {
            case 0:
                target.RemoveNodes();
                target.SetAttributeValue(Xsi + "nil", "true");
                break;
            case 1:
                // Setting Value also drops child elements, so on a parent this swaps the whole
                // subtree for text.
                target.Value = numeric ? "x" : "12345";
                break;
            case 2:
                target.Value = "-1";
                break;
            case 3:
                // Text with a point, such as 0.4, becomes 1e40. Otherwise the node's parity picks
                // the largest int or a number past the range of a 64-bit integer.
                target.Value = target.Value.Contains('.') ? "1e40" : node % 2 == 0 ? "2147483647" : "99999999999999999999";
                break;
            case 4:
                target.Value = node % 2 == 0 ? "NaN" : "INF";
                break;
            case 5:
                target.Value = "";
                break;
            case 6:
                // Without any content the element is written as <a />, while the empty text of the
                // case above gives <a></a>. Attributes stay in both.
                target.RemoveNodes();
                break;
            default:
                if (target.Parent is null) return null;
                target.Remove();
                break;
        }

        // ToString on the root leaves out the declaration, so it is put back by hand, after a byte
        // order mark.
        var text = "\uFEFF" + document.Declaration + document.Root!.ToString(SaveOptions.DisableFormatting);
        return new Mutant($"{name}: {NodeKinds[kind]}", Utf8.GetBytes(text));
    }
}
