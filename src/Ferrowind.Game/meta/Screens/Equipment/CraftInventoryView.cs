/*
 * Lays out the crafting grid and turns clicks on its filled cells into a stream of inventory
 * indices. Refresh measures how many columns and rows fit, adds rows until the pieces have room,
 * tops up its list of cells, blanks those in use and fills them in the order of the view model's
 * Equipments. Cells are kept and reused between calls, while the returned stream is built anew, so
 * a caller should drop the stream of an earlier call, which still carries that call's indices.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>The crafting grid: every owned piece, worn ones too, in at least four visible rows.</summary>
public sealed class CraftInventoryView : Behaviour
{
    public CraftInventoryButton? buttonTemplate;
    public RectTransform? _viewport;
    public float _minRows = 4f;

    private readonly List<CraftInventoryButton> _buttons = new();

    public IReadOnlyList<CraftInventoryButton> Cells => _buttons;

    /// <summary>Fills the grid for the selection; the stream gives the inventory index of each later click on a filled cell.</summary>
    public Observable<int> Refresh(CraftData selection, EquipmentViewModel viewModel)
    {
        var grid = GetComponent<GridLayoutGroup>()!;
        var own = GameObject.GetOrAddRectTransform().Rect;
        var height = _viewport?.Rect.Height ?? own.Height;
        // Every column is counted with its spacing, the last one too, and the cast drops the
        // fraction. A width of 590 with 16 of padding, cells of 104 and spacing of 10 gives 574 /
        // 114, so 5 columns. The floor of 1 keeps the division by columns below from failing.
        var columns = (int)MathF.Max(1f, (own.Width - grid.Padding.Horizontal) / (grid.CellSize.X + grid.Spacing.X));
        var rows = (int)MathF.Max(_minRows, (height - grid.Padding.Vertical) / (grid.CellSize.Y + grid.Spacing.Y));
        var count = viewModel.EquipmentCount;
        // Rounds up to whole rows: 23 pieces in 5 columns give (5 + 23 - 1) / 5 = 5 rows.
        rows = Math.Max(rows, (columns + count - 1) / columns);
        var cells = columns * rows;
        while (_buttons.Count < cells)
        {
            var cell = GameObject.Instantiate(buttonTemplate!, Transform);
            cell.Init(viewModel);
            _buttons.Add(cell);
        }
        // Surplus cells from a larger earlier grid are hidden, not destroyed, and come back when
        // the grid grows.
        for (var i = _buttons.Count - 1; i >= cells; i--)
            _buttons[i].GameObject.SetActive(false);
        for (var i = 0; i < cells; i++)
        {
            _buttons[i].GameObject.SetActive(true);
            _buttons[i].ResetContent();
        }
        var clicks = new List<Observable<int>>();
        var k = 0;
        foreach (var entry in viewModel.Equipments)
        {
            // Pieces fill the grid from its start without gaps. The cell count came from
            // EquipmentCount, so Equipments must not yield more entries than there are cells.
            var cell = _buttons[k++];
            cell.SetContent(selection, entry.index);
            var index = entry.index;
            clicks.Add(cell.Button!.OnClickAsObservable().Select(index, static (_, i) => i));
        }
        // With no pieces the stream neither emits nor completes, so a subscriber simply waits.
        return clicks.Count == 0 ? Observable.Never<int>() : Observable.Merge(clicks.ToArray());
    }
}
