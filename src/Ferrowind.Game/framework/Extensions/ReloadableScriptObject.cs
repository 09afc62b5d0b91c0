namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Base of authored configuration assets that may react to being reloaded.</summary>
public abstract class ReloadableScriptObject
{
    public virtual void OnReload()
    {
    }
}
