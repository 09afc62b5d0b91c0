namespace Ferrowind.Game.Framework.Editor;

/// <summary>Lets an editor pick a file path for the field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FilePathDialogAttribute : Attribute
{
    public string DialogTitle = "";
    public string Extension = "";
}
