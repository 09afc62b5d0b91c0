using Ferrowind.Game.Heroes;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Game.Framework.World;

/// <summary>
/// Development tool beside a drop-down: lists every item type by name and gives the main hero the item chosen in
/// the list; its optional button gives the main hero a fixed set of items at once. Each gift is one item, into
/// active slot A.
/// </summary>
public class GetItemDropdown : Behaviour
{
    /// <summary>Item type values the list offers: 0 to this, less one.</summary>
    public const int OptionCount = 120;

    /// <summary>The button's set: every item type below this value, less <see cref="SkippedByButton"/>.</summary>
    public const int ButtonItemCount = 50;

    public static readonly IReadOnlyList<int> SkippedByButton = [22, 24, 26, 30, 36, 42, 45];

    public Button? _getAllItem;
    public readonly List<OptionData> _optionDatas = new();

    private readonly CompositeDisposable _subscriptions = new();

    protected override void Start()
    {
        if (GetComponent<Dropdown>() is { } dropdown)
        {
            _optionDatas.Clear();
            for (var i = 0; i < OptionCount; i++)
                _optionDatas.Add(new OptionData(((Entities.Catalogues.ItemType)i).ToString()));
            dropdown.AddOptions(_optionDatas);
            // The value current at subscription comes first and is skipped: only a new choice gives an item.
            Observable.Return(dropdown.Value).Concat(dropdown.OnValueChangedAsObservable()).Skip(1)
                .Subscribe(this, static (index, self) => self.Give((Entities.Catalogues.ItemType)index))
                .AddTo(_subscriptions);
        }
        _getAllItem?.OnClickAsObservable().Subscribe(this, static (_, self) => self.GiveAll()).AddTo(_subscriptions);
    }

    private void GiveAll()
    {
        for (var i = 0; i < ButtonItemCount; i++)
        {
            if (!SkippedByButton.Contains(i))
                Give((Entities.Catalogues.ItemType)i);
        }
    }

    /// <summary>One of the item to the main hero; nothing without one.</summary>
    protected virtual void Give(Entities.Catalogues.ItemType itemType) =>
        Hub.WorldManager.Instance.HeroDirector?.GetMainHero()?.PickUpItem(itemType, 1, Entities.Catalogues.ActiveItemType.ActiveItemType_A);

    protected override void OnDestroy() => _subscriptions.Dispose();
}
