namespace Ferrowind.Game.Framework.Extensions;

/// <summary>What an <see cref="ObservableList{T}"/> just did.</summary>
public enum ListChangeKind
{
    Add,
    Remove,
    Replace,
    Reset,
}
