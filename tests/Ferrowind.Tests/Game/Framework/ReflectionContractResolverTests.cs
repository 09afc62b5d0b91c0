/*
 * Holds ReflectionContractResolver to the behaviour of Json.NET's DefaultContractResolver, which
 * serves as the reference. One test compares the JSON text both produce and then inspects the
 * contracts to see that values and objects are handled by reflection. The other runs the same
 * failing inputs through either resolver and expects the same exceptions. Record gathers the
 * member kinds that matter: fields, a private setter, a private field, collections and a nullable
 * struct.
 */
using Ferrowind.Game.Framework.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Tests.Game.Framework;

public class ReflectionContractResolverTests
{
    private sealed class Record
    {
        /// <summary>
        /// Gives the contract a default creator to inspect; the only public constructor needs a
        /// seed.
        /// </summary>
        private Record()
        {
        }

        public Record(int seed) => Seed = seed;

        public int Field;

        /// <summary>
        /// The attribute lets Json.NET write through the private setter, and on _hidden below it
        /// includes a private field.
        /// </summary>
        [JsonProperty]
        public int Seed { get; private set; }

        [JsonProperty]
        private string _hidden = "";

        public List<Part> Parts = new();
        public Dictionary<string, Part> ByName = new();
        public HashSet<int> Tags = new();
        public Part? Nested;

        public string Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    private struct Part
    {
        public float Weight;
        public string Name { get; set; }
    }

    private sealed class Refusing
    {
        public Refusing() => throw new InvalidOperationException("not from a file");
    }

    /// <summary>
    /// Json.NET skips unknown names by default; Error makes the misspelt "Feld" case throw.
    /// </summary>
    private static JsonSerializerSettings With(IContractResolver resolver) => new() { ContractResolver = resolver, MissingMemberHandling = MissingMemberHandling.Error };

    [Fact]
    public void ReadsAndWritesWhatTheEmittingResolverDoesWithoutEmittingAnything()
    {
        var record = new Record(7) { Field = 3, Hidden = "h", Nested = new Part { Weight = 0.5f, Name = "n" } };
        record.Parts.Add(new Part { Weight = 1.5f, Name = "a" });
        record.ByName["b"] = new Part { Weight = 2f, Name = "b" };
        record.Tags.Add(4);
        var plain = With(new ReflectionContractResolver());
        var emitting = With(new DefaultContractResolver());

        var text = JsonConvert.SerializeObject(record, emitting);
        Assert.Equal(text, JsonConvert.SerializeObject(record, plain));
        // Read by the new resolver but written by the reference one, so a member lost in reading
        // cannot be masked by the same loss in writing.
        Assert.Equal(text, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Record>(text, plain), emitting));

        // Every member goes through reflection, and every object is made by the runtime's activator.
        var resolver = (ReflectionContractResolver)plain.ContractResolver!;
        foreach (var type in new[] { typeof(Record), typeof(Part) })
            Assert.All(((JsonObjectContract)resolver.ResolveContract(type)).Properties, p => Assert.IsType<ReflectionValueProvider>(p.ValueProvider));
        // The creator's method belongs to a type nested in the resolver, hence two DeclaringType
        // steps to reach it.
        foreach (var type in new[] { typeof(Record), typeof(Part), typeof(List<Part>), typeof(Dictionary<string, Part>), typeof(HashSet<int>) })
            Assert.Equal(typeof(ReflectionContractResolver), ((JsonContainerContract)resolver.ResolveContract(type)).DefaultCreator!.Method.DeclaringType?.DeclaringType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConstructorsOwnErrorAndABadMemberFailAsWithTheEmittingResolver(bool plain)
    {
        var settings = With(plain ? new ReflectionContractResolver() : new DefaultContractResolver());

        // Reflection normally wraps a constructor's exception in TargetInvocationException; here
        // the constructor's own exception must come through.
        Assert.Equal("not from a file", Assert.Throws<InvalidOperationException>(() => JsonConvert.DeserializeObject<Refusing>("{}", settings)).Message);
        var wrong = Assert.Throws<JsonReaderException>(() => JsonConvert.DeserializeObject<Record>("""{"Field": "three"}""", settings));
        Assert.Equal("Field", wrong.Path);
        var unknown = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Record>("""{"Feld": 3}""", settings));
        Assert.Contains("Feld", unknown.Message);
    }
}
