namespace System.Runtime.CompilerServices
{
    // Lets records compile on netstandard2.0, which predates init accessors.
    internal static class IsExternalInit
    {
    }
}
