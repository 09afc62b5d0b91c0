using Ferrowind.Engine.Interface;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A list entry that reports its index when the interface selects it.</summary>
public class ScrollSelectScript : Selectable
{
    public int Index;

    public event Action<int>? Selection;

    public override void OnSelect(BaseEventData data)
    {
        base.OnSelect(data);
        Selection?.Invoke(Index);
    }
}
