using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>
/// The grid of unworn equipment: at least as many rows as are visible (three or more), grown by whole rows for
/// more entries, empty cells not clickable; a filled cell opens the detail popup to wear or upgrade its piece.
/// </summary>
public sealed class InventoryView : Behaviour
{
    /// <summary>The least number of rows the grid shows.</summary>
    public float _minRows = 3f;
    public EquipmentInventoryButton? _buttonTemplate;

    /// <summary>The visible window over the grid (its height counts the visible rows); the grid's own rect without one.</summary>
    public RectTransform? _viewport;

    private readonly List<EquipmentInventoryButton> _buttons = new();
    private EquipmentViewModel? _viewModel;
    private EquipPopupFactory? _popupFactory;

    public IReadOnlyList<EquipmentInventoryButton> Cells => _buttons;

    [Inject]
    public void Inject(EquipmentViewModel viewModel, EquipPopupFactory popupFactory)
    {
        _viewModel = viewModel;
        _popupFactory = popupFactory;
        viewModel.OnEquipmentChanged.Subscribe(this, static (_, view) => view.Refresh()).AddTo(this);
    }

    protected override void OnEnable() => Refresh();

    protected override void Start() =>
        Observable.NextFrame().Subscribe(this, static (_, view) => view.Refresh()).AddTo(this);

    /// <summary>How many columns and rows the grid's size holds (at least 1 and the least rows).</summary>
    public (int Columns, int Rows) Fit()
    {
        var grid = GetComponent<GridLayoutGroup>()!;
        var own = GameObject.GetOrAddRectTransform().Rect;
        var height = _viewport?.Rect.Height ?? own.Height;
        var columns = (int)MathF.Max(1f, (own.Width - grid.Padding.Horizontal) / (grid.CellSize.X + grid.Spacing.X));
        var rows = (int)MathF.Max(_minRows, (height - grid.Padding.Vertical) / (grid.CellSize.Y + grid.Spacing.Y));
        return (columns, rows);
    }

    public void Refresh()
    {
        if (_viewModel is not { } viewModel || _buttonTemplate is null)
            return;
        var (columns, rows) = Fit();
        var shown = viewModel.Equipments.Where(e => !viewModel.IsEquiped(e.index)).ToList();
        rows = Math.Max(rows, (columns + shown.Count - 1) / columns);
        var cells = columns * rows;
        while (_buttons.Count < cells)
        {
            var cell = GameObject.Instantiate(_buttonTemplate, Transform);
            cell.Init(viewModel);
            cell.Button!.OnClick.AddListener(() => Open(cell));
            _buttons.Add(cell);
        }
        for (var i = _buttons.Count - 1; i >= cells; i--)
            _buttons[i].GameObject.SetActive(false);
        for (var i = 0; i < cells; i++)
        {
            _buttons[i].GameObject.SetActive(true);
            _buttons[i].ResetContent();
        }
        for (var i = 0; i < shown.Count; i++)
            _buttons[i].SetContent(shown[i].index);
    }

    private void Open(EquipmentInventoryButton cell)
    {
        var index = cell.EquipmentIndex;
        if (index < 0)
            return;
        var viewModel = _viewModel!;
        _popupFactory!.Create().Show(Operator.Equip, index).Subscribe(op =>
        {
            if (op == Operator.Upgrade)
                viewModel.UpgradeUnsafe(index);
            else if (op == Operator.Equip)
                viewModel.EquipUnsafe(index);
        });
    }
}
