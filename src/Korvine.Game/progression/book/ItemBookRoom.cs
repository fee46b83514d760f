/*
 * Lays a slot over each picture of one world's page and draws it from the user's book entries. Set
 * builds the slots once and ends in Show, which can run again whenever the entries change. Both
 * lists are filled in the order of idx, so slot 1 sits at index 0 and the cat room, 11, at index
 * 10. Cool-down subscriptions last until the next Show or until the page is disabled.
 */
using R3;

namespace Korvine.Game;

/// <summary>One world's page of the book. Each of its pictures, "01" to "11", gets a slot laid over it.</summary>
public sealed class ItemBookRoom : Component
{
    [Setting] private Template UIObj = null!;
    [Setting] private Color UnlockColor = new(0.512f, 0.512f, 0.512f, 0.6f);
    [Setting] private Color OpenColor = Color.White;

    private readonly List<Image> FurnitureLst = [];
    private readonly List<CollectionFurnitureUI> UIObjLst = [];
    private readonly CompositeDisposable disposables = [];
    private int WorldIdx;

    /// <summary>Called once, when the page has loaded.</summary>
    public void Set(int worldIdx, Action<int> clickFurnitureFunc)
    {
        WorldIdx = worldIdx;
        foreach (int idx in Enumerable.Range(1, BookRules.CatRoom))
        {
            Node picture = Node.Find($"{idx:D2}")!;
            var slot = UIObj.Instantiate<CollectionFurnitureUI>(Node);
            (slot.Node.Name, slot.Node.LocalPosition) = ($"{idx:D2}UI", picture.LocalPosition);
            slot.Btn.Clicked += () => clickFurnitureFunc(idx);
            FurnitureLst.Add(picture.Require<Image>());
            UIObjLst.Add(slot);
        }

        Show();
    }

    /// <summary>Draws every slot anew, and follows the cool-downs of those collected.</summary>
    public void Show()
    {
        // Without this, each redraw would leave one more subscription on every collected entry.
        disposables.Clear();
        for (int idx = 1; idx <= BookRules.CatRoom; idx++)
        {
            BookData? entry = User.GetBookData(WorldIdx, idx);
            FurnitureLst[idx - 1].Color = entry is not null || idx == BookRules.CatRoom ? OpenColor : UnlockColor;
            // Set must come before the subscription: it turns off coin and gauge, which
            // SetRemainTime turns on as values arrive.
            UIObjLst[idx - 1].Set(WorldIdx, idx);
            entry?.RemainTimeProperty.Subscribe(UIObjLst[idx - 1].SetRemainTime).AddTo(disposables);
        }
    }

    public void ReddotOnOff(int idx, bool value) => UIObjLst[idx - 1].ReddotOn = value;

    public Node getFurnitureTrans(int idx) => FurnitureLst[idx - 1].Node;

    public void ShowCatHeartEffect() => UIObjLst[BookRules.CatRoom - 1].ThrowReward();

    protected override void OnDisable() => disposables.Clear();
}
