/*
 * Lays out cells in rows and keeps track of which one is selected. Init has to find the row
 * template before AddItem clones it. The state getter and the click handler are handed to each
 * cell as it is added, so both must be set beforehand. The section asks CanAddItem before adding,
 * and uses the selection methods to keep one cell marked across its pages.
 */
using game;

namespace TAV;

/// <summary>One page of a shop: its cells in rows of three.</summary>
public sealed class ShopPageUI : Behaviour
{
    public const string COMMON_ITEM_PATH = "Market/ShopItems/CommonItem";
    public const string LEGENDARY_ITEM_PATH = "Market/ShopItems/LegendaryItem";

    const int CellsInRow = 3;

    public Func<ConfBaseShopItem, ItemShopState> itemStateGetter = null!;

    readonly List<SceneObject> _containers = [];
    readonly List<ShopItemUI> _items = [];
    SceneObject _itemsLineTemplate = null!;

    public Action<ConfBaseShopItem, ItemClickResult>? OnItemClick { get; set; }

    [Authored] public int SlotsCount { get; private set; } = 9;

    public int BusySlotsCount => _items.Count;

    public int RemainingSlots => SlotsCount - BusySlotsCount;

    public bool CanAddItem => RemainingSlots > 0;

    public IReadOnlyList<ShopItemUI> Items => _items;

    public void Init() => _itemsLineTemplate = SceneObject.GetChild("ItemListTemplate");

    /// <summary>
    /// Doesn't check for a free slot itself; the caller has to.
    /// </summary>
    public void AddItem(ConfBaseShopItem itemConf)
    {
        // Cells fill rows from the left. With 3 cells the row is 1 while one row exists, so a
        // second is cloned; with 4 it is still 1, and that row is used again.
        var row = BusySlotsCount / CellsInRow;
        if (row == _containers.Count)
        {
            _containers.Add(_itemsLineTemplate.CloneTpl());
            _containers[row].Show();
        }

        var path = itemConf.grade == EnumGrade.LEGENDARY ? LEGENDARY_ITEM_PATH : COMMON_ITEM_PATH;
        var cell = Assets.Create<ShopItemUI>(path, _containers[row].Transform);
        cell.Init();
        cell.SceneObject.Show();
        _items.Add(cell);
        // Has to precede SetItemConf, which calls the getter while drawing.
        cell.StateGetter = itemStateGetter;
        cell.SetItemConf(itemConf);
        cell.OnClick = OnItemClick;
    }

    public bool HaveItemWithConf(ConfBaseShopItem conf) => _items.Exists(cell => cell.ItemConf == conf);

    public void SetSelectedItem(ConfBaseShopItem conf)
    {
        foreach (var cell in _items)
        {
            if (cell.ItemConf == conf)
                cell.Selected();
            else
                cell.Unselected();
        }
    }

    /// <summary>Does nothing: cells are selected by their item.</summary>
    public void SetSelectedItem(int index) { }

    public void ResetSelectedItem() => _items.ForEach(cell => cell.Unselected());

    /// <summary>
    /// With nothing selected the id is 0 and the result false, so callers should go by the result
    /// and not the id.
    /// </summary>
    public bool TryGetSelectedItemId(out uint itemId)
    {
        var selected = _items.Find(cell => cell.IsSelected);
        itemId = selected?.ItemConf.itemAmount.protoId ?? 0;
        return selected is not null;
    }
}
