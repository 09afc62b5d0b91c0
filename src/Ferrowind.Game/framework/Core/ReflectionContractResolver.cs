using System.Reflection;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Reads and writes members and makes objects through plain reflection, where Newtonsoft.Json's own resolver emits
/// an accessor for every member and a constructor call for every type and compiles each at its first use. Files read
/// once or a few times (the content at start, a level's map, the profile records) touch thousands of members a
/// handful of times each: compiling those accessors costs far more than it saves, and most of a cold read was that
/// compiling. What is read and written, and the errors a bad file gives, are the same.
/// </summary>
public class ReflectionContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, Newtonsoft.Json.MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.ValueProvider = new ReflectionValueProvider(member);
        return property;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType) => WithPlainCreator(base.CreateObjectContract(objectType));

    protected override JsonArrayContract CreateArrayContract(Type objectType) => WithPlainCreator(base.CreateArrayContract(objectType));

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType) => WithPlainCreator(base.CreateDictionaryContract(objectType));

    private static T WithPlainCreator<T>(T contract)
        where T : JsonContainerContract
    {
        if (contract.DefaultCreator is null) return contract;
        var type = contract.CreatedType;
        contract.DefaultCreator = () =>
        {
            try
            {
                return Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // A constructor's own exception, as a compiled call would have let it through.
                ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
        return contract;
    }
}
