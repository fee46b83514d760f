namespace Korvine.Game;

/// <summary>The marks on one slot of a book page: locked, ready to add, cooling down, or ready to pay.</summary>
public sealed class CollectionFurnitureUI : Component
{
    [Bind] private Node OpenObj = null!;
    [Bind] private Node LockObj = null!;
    [Bind] private Node ProgressBG = null!;
    [Bind] private Image CoolTimeImg = null!;
    [Bind] private Image RewardImg = null!;
    [Bind] private Node CatHeart = null!;
    [Bind] private Node AddFurniture = null!;
    [Bind] private Node Reddot = null!;

    private CollectionData CollectionTd = null!;

    [Bind]
    public Button Btn { get; private set; } = null!;

    public bool ReddotOn { get => Reddot.Active; set => Reddot.Active = value; }

    public void Set(int worldIdx, int idx)
    {
        CollectionTd = BookRules.RowOf(worldIdx, idx);
        bool unlocked = BookRules.IsUnlocked(worldIdx, idx);
        OpenObj.Active = unlocked && (idx == BookRules.CatRoom || User.GetBookData(worldIdx, idx) is not null);
        LockObj.Active = !OpenObj.Active;
        AddFurniture.Active = unlocked;
        RewardImg.Active = ProgressBG.Active = ReddotOn = false;
        RewardImg.Sprite = BookRules.CoinIconOf(CollectionTd);
    }

    /// <summary>The gauge fills while the cool-down runs; the coin shows from the second after it has run out.</summary>
    public void SetRemainTime(int remainTime)
    {
        if (remainTime > 0)
        {
            (RewardImg.Active, ProgressBG.Active) = (false, true);
            CoolTimeImg.FillAmount = 1 - (float)remainTime / CollectionTd.cooltime;
        }
        else if (remainTime < 0)
        {
            (RewardImg.Active, ProgressBG.Active) = (true, false);
        }
    }

    /// <summary>Sends a heart from the slot to the book's counter.</summary>
    public void ThrowReward()
    {
        Vector2 counter = Node.GetInParents<PopupBook>()!.GetHeartTrans().WorldPosition;
        Tween.Kill(CatHeart);
        (CatHeart.Position, CatHeart.Scale, CatHeart.Active) = (Vector2.Zero, Vector2.Zero, true);
        new Sequence(CatHeart)
            .Append(CatHeart.ScaleTo(1, 0.2f).WithEase(Ease.OutBounce))
            .Append(CatHeart.MoveWorldTo(counter, 1).WithEase(Ease.InQuart))
            .WithId(CatHeart)
            .OnComplete(() => CatHeart.Active = false);
    }
}
