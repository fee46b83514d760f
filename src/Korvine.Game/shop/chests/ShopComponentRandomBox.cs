using R3;

namespace Korvine.Game;

/// <summary>The six chests of the current stage, and the keys that the player holds.</summary>
public sealed partial class ShopComponentRandomBox : Component
{
    private const int ChestsOnSale = 6;

    [Bind] private List<RandomBox> boxList = [];
    [Bind] private Label NormalKeyText = null!;
    [Bind] private Label GoldKeyText = null!;
    [Bind] private Label TypeKeyText = null!;

    /// <summary>The newest six that the stage has reached. An event's stage lies beyond all those of the normal game.</summary>
    public static List<ShopChestData> ChestList() =>
    [
        .. Tables.Get<ShopChest>().DataList
            .Where(chest => chest.start_stage <= Root.CurStageIdx)
            .OrderBy(chest => (chest.start_stage, chest.idx))
            .TakeLast(ChestsOnSale),
    ];

    protected override void OnEnable()
    {
        SetKeyCntView(Config.NORMAL_KEY_ITEM_IDX, NormalKeyText);
        SetKeyCntView(Config.GOLD_KEY_ITEM_IDX, GoldKeyText);
        SetKeyCntView(Config.TYPE_KEY_ITEM_IDX, TypeKeyText);
        DrawChestList();
    }

    private void SetKeyCntView(int keyIdx, Label keyValueText) =>
        User.Mode.ObserveItemCount(keyIdx).Subscribe(count => keyValueText.Text = $"{count}").AddTo(UntilDisabled);

    private void DrawChestList()
    {
        List<ShopChestData> chests = ChestList();
        bool isComplete = chests.Count == boxList.Count;
        foreach (var (i, box) in boxList.Index())
        {
            box.Active = isComplete;
            if (isComplete)
                box.Follow(chests[i]).AddTo(UntilDisabled);
        }
    }
}
