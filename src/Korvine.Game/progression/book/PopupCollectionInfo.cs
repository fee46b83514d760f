/*
 * Shows one piece of the book with its name, coin reward, timer and picture, and either a gem
 * button or a countdown. Set does the whole fill: it reads the table row, lays the picture over
 * the piece on the open page, and then finds or creates the player's entry. That entry's isReceive
 * chooses between button and countdown, and OnClickGetGem flips it. The window is placed after the
 * picture, because it has to keep clear of it.
 */
using R3;

namespace Korvine.Game;

/// <summary>One entry of the book, lit up where it stands on the page. The first look collects it and offers its gems.</summary>
[UIPath("UI/Popup/PopupCollectionInfo")]
public sealed class PopupCollectionInfo : UIBase
{
    [Bind] private Label NameText = null!;
    [Bind] private Image FurnitureImg = null!;
    [Bind] private Label TimeText = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Label RewardText = null!;
    [Bind] private Node Countdown = null!;
    [Bind] private Label RemainTimeText = null!;
    [Bind] private Button GemRewardBtn = null!;
    [Bind] private Label GemRewardText = null!;
    [Bind] private Animator NewFurnitureAni = null!;
    [Bind] private Label NewFurnitureTxt = null!;
    [Bind] private Node NewFurniture = null!;
    [Bind] private Node Particle = null!;
    [Bind] private Node Window = null!;
    [Bind] private Node Rim = null!;

    private const float Gap = 24;

    private BookData? entry;
    /// <summary>
    /// Height of the window before PlaceWindow first moved it, so that later calls start from there
    /// and not from the last spot.
    /// </summary>
    private float? restY;

    // The piece is lit up where it stands on the book's page.
    public override bool KeepsBelowInSight => true;

    public void Set(int worldIdx, int idx)
    {
        CollectionData row = BookRules.RowOf(worldIdx, idx);
        NameText.Text = Loc.Text(row.name);
        TimeText.Text = Utility.GetTimeStringFormattingShort(row.cooltime);
        RewardIcon.Sprite = BookRules.CoinIconOf(row);
        RewardText.Text = $"{row.count}";
        GemRewardText.Text = $"{BookRules.GemsFor(idx)}";
        NewFurnitureTxt.Text = Loc.Text(idx == BookRules.CatRoom ? "str_collection_newcat" : "str_collection_newfurniture");
        ShowPicture(worldIdx, idx);

        // Looked up before Collect can add it, since a missing entry is what marks the piece as
        // new. Collect and its analytics event run only in that case.
        entry = User.GetBookData(worldIdx, idx);
        bool isNew = entry is null;
        entry ??= Collect(worldIdx, idx);
        entry.RemainTimeProperty.Subscribe(UpdateTimer).AddTo(UntilDisabled);
        ShowGemOrCountdown(entry);
        NewFurniture.Active = Particle.Active = isNew;
        NewFurnitureAni.Play(isNew ? "Show" : "Init");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GemRewardBtn.Clicked += OnClickGetGem;
    }

    private static BookData Collect(int worldIdx, int idx)
    {
        BookData added = User.AddBookData(worldIdx, idx);
        Analytics.Send("m_furniutre_complete", EventParameter.Stage, ("group", $"{worldIdx}"), ("idx", $"{idx}"));
        return added;
    }

    private static Sprite? PictureOf(int worldIdx, int idx)
    {
        if (idx == BookRules.CatRoom)
        {
            string atlas = $"Cat_Room_{worldIdx:D2}";
            return SpriteAnimConfig.Instance.GetSpriteAtlas(atlas)?.GetSprite($"{atlas}_Idle_1_01");
        }

        // Takes the stage's last room that has furniture, -1 meaning none. Index 7 gives
        // furniture_007, and with no such room the name falls back to furniture_000.
        StageInfoData? finishing = Tables.Get<StageInfo>().RowsOf(Worlds.StageAt(worldIdx, idx))
            .LastOrDefault(room => room.furiture_idx != -1);
        return Config.Instance.GEtBigFurnitureImg($"furniture_{finishing?.furiture_idx ?? 0:D3}");
    }

    private void ShowPicture(int worldIdx, int idx)
    {
        FurnitureImg.Sprite = PictureOf(worldIdx, idx);
        FurnitureImg.SetNativeSize();
        // Without an open book, or with the piece not on its current page, position and scale stay
        // as they were, and the window is placed by that position.
        if (UI.GetUI<PopupBook>()?.GetFurnitureInCurPage(idx) is { } target)
        {
            // Measured from the popup's root, because the frame in between is still easing in.
            NewFurnitureAni.Node.LocalPosition = Utility.worldToLocalUISpace(Node, target.WorldPosition);
            FurnitureImg.Node.Scale = Utility.GetSameScale(FurnitureImg.Node, target);
        }

        PlaceWindow(NewFurnitureAni.Node.LocalPosition.Y);
    }

    // Below the piece, as far as the bottom bar leaves room, or else above it.
    private void PlaceWindow(float piece)
    {
        restY ??= Window.Y;
        float half = Window.Height / 2, disc = Rim.Height / 2;
        float lowest = Utility.worldToLocalUISpace(Node, Screen.Rect.Min).Y + MapScroll.BottomBarHeight + Gap + half;
        float y = Math.Max(restY.Value, lowest);
        // The window moves only if its top would come within Gap of the picture's rim. With half
        // 200, disc 100 and y -100 its top is at 100: a piece at 300 allows 176, so it stays; a
        // piece at 150 allows only 26, so it goes to 150 + 100 + 24 + 200 = 474.
        Window.Y = y + half > piece - disc - Gap ? Math.Max(y, piece + disc + Gap + half) : y;
    }

    private void ShowGemOrCountdown(BookData shown) =>
        (GemRewardBtn.Active, Countdown.Active) = (shown.isReceive == 0, shown.isReceive != 0);

    private void UpdateTimer(int remainTime) =>
        RemainTimeText.Text = remainTime < 0 ? "0s" : Utility.GetTimeStringFormattingShort(remainTime);

    private void OnClickGetGem()
    {
        // Lets through only an entry with unclaimed gems, so a second click does nothing once the
        // flag below is set.
        if (entry is not { isReceive: 0 })
            return;

        entry.isReceive = 1;
        User.Save(SaveDataType.BookData);
        UtilityVerdane.PlayGoodsEffect(
            GemRewardBtn.Node.WorldPosition, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, BookRules.GemsFor(entry.Idx));
        Badges.Check(GameNotificationSystem.NotificationCategory.EarnRoomRewardPossible);
        ShowGemOrCountdown(entry);
    }
}
