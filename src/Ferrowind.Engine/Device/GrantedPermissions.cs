namespace Ferrowind.Engine.Device;

/// <summary>The desktop asks for nothing: every permission reads as granted.</summary>
public sealed class GrantedPermissions : IPermissions
{
    public bool HasUserAuthorizedPermission(string permission) => true;

    public void RequestUserPermission(string permission)
    {
    }
}
