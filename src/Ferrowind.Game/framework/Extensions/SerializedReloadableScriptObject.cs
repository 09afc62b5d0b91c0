namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Base of configuration assets that run code around their own (de)serialization.</summary>
public abstract class SerializedReloadableScriptObject
{
    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
    }

    public virtual void OnReload()
    {
    }
}
