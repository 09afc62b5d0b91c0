using System.Reflection;

namespace Ferrowind.Engine.Injection;

/// <summary>One field, property or method that the container fills.</summary>
internal sealed class InjectMember
{
    public InjectMember(MemberInfo member, bool optional)
    {
        Member = member;
        Optional = optional;
    }

    public MemberInfo Member { get; }

    public bool Optional { get; }
}
