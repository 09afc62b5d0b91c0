namespace Ferrowind.Engine.Device;

/// <summary>Runtime permissions, as a phone asks the player for them.</summary>
public interface IPermissions
{
    bool HasUserAuthorizedPermission(string permission);

    /// <summary>Asks the player; the answer shows in a later <see cref="HasUserAuthorizedPermission"/>.</summary>
    void RequestUserPermission(string permission);
}
