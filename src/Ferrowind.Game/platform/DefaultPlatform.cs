namespace Ferrowind.Game.Platform;

/// <summary>The store a build was made for.</summary>
public enum PlatformType
{
    Unknown = 0,
    Steam = 1,
    AppStore = 2,
    GooglePlay = 3,
}

/// <summary>What the game may ask of the platform it runs on.</summary>
public interface IPlatformSpecific
{
    PlatformType Platform { get; }

    string UserName { get; }
}

/// <summary>No particular store: the platform is unknown and the user is the operating system's. Bound nowhere.</summary>
public sealed class DefaultPlatform : IPlatformSpecific
{
    public PlatformType Platform => PlatformType.Unknown;

    public string UserName => Environment.UserName;
}
