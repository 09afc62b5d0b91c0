namespace Ferrowind.Game.Platform;

/// <summary>The logged-in channel user. The token is a secret: it is never logged or shown.</summary>
public readonly record struct UserInfoData(string Id, string Name, string Token)
{
    /// <summary>No user: three empty texts.</summary>
    public static readonly UserInfoData Invalid = new(string.Empty, string.Empty, string.Empty);

    public bool IsValid => !string.IsNullOrEmpty(Id) && !string.IsNullOrEmpty(Name) && !string.IsNullOrEmpty(Token);

    // The record's printed form leaves the token out, so a log line naming a user never carries it.
    public override string ToString() => $"UserInfoData {{ Id = {Id}, Name = {Name} }}";
}
