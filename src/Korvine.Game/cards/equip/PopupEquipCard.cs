namespace Korvine.Game;

/// <summary>
/// Chooses the managers of a room or of the event roulette. The player edits a working selection, and nothing is written
/// until it is applied.
/// </summary>
[UIPath("UI/Popup/PopupEquipCard")]
public sealed partial class PopupEquipCard : UIBase, IPressHandler
{
    private const string TutorialKey = "Seven";
    private const int TutorialStage = 3;
    private const int TutorialRoom = 32304;

    /// <summary>The features that open the second slot and the third.</summary>
    private static readonly string[] laterSlots = ["jailer_2nd_slot", "jailer_3rd_slot"];

    [Setting] private Template itemPref = null!;
    [Bind] private Label titleText = null!;
    [Bind] private ItemEquipCard[] equipCard = [];
    [Bind] private Node[] equipCardDim = [];
    [Bind] private ScrollView listObj = null!;
    [Bind] private ScrollView immediatelyList = null!;
    [Bind] private Node LockObj = null!;
    [Bind] private Node AllHiredObj = null!;
    [Bind] private Button UnEquipAllBtn = null!;
    [Bind] private Button AutoEquipBtn = null!;
    [Bind] private Button ApplyBtn = null!;

    /// <summary>The cells of the owned cards, in the order shown.</summary>
    private ItemEquipCard[] suitableItems = [];

    /// <summary>The working selection, in the order in which it will fill the slots.</summary>
    private List<int> curEquipManager = [];

    private int[] beforeEquipManager = [];
    private bool beforeAuto;
    private RoomInfoData m_roomInfo = null!;
    private StaffedRecord record = null!;

    /// <summary>How many of a room's slots are open.</summary>
    public static int MaxJailerCnt => GameRoot.isEventMode || Root.IsRebirth
        ? Config.MAX_JAILER_COUNT
        : 1 + laterSlots.Count(slot => User.StageIdx.Value >= ContentsOpen.Stage(slot));

    public int mRoomIdx => m_roomInfo.idx;

    private bool IsRoulette => m_roomInfo.RoomType == Config.E_ROOMTYPE.E_ROULETTE_ROOM;

    public void Init(int roomIdx)
    {
        m_roomInfo = Tables.Get<RoomInfo>().GetData(roomIdx);
        record = User.StaffOf(roomIdx) ?? throw new InvalidOperationException($"Stage {Root.CurStageIdx} has no room {roomIdx}.");
        beforeEquipManager = record.Cards();
        curEquipManager = [.. beforeEquipManager];
        beforeAuto = User.isRoomAuto(roomIdx, -1);

        titleText.Text = Loc.Text(m_roomInfo.name);
        InitSlots();
        DrawRoom();
        SetSorting(E_SORTING.E_Grade_Des);
    }

    public bool isEquipManager(int idx) => curEquipManager.Contains(idx);

    private bool IsFreeFor(int workplace) => workplace <= 0 || workplace == mRoomIdx;

    /// <summary>Adds a card to the selection. False when every open slot is taken.</summary>
    public bool EquipManager(int idx)
    {
        if (curEquipManager.Count == 0)
            StartTutorialIfDue();
        if (curEquipManager.Count >= MaxJailerCnt)
            return false;

        curEquipManager.Add(idx);
        RefreshList();
        return true;
    }

    public void UnEquipManager(int idx)
    {
        curEquipManager.Remove(idx);
        RefreshList();
    }

    /// <summary>Draws the lists and the preview anew, after a change to the selection or to the player's cards.</summary>
    /// <remarks>
    /// Plain lists rather than queries keyed by flags and numbers, whose code the runtime would otherwise compile in the
    /// frame that first shows the popup.
    /// </remarks>
    public void RefreshList()
    {
        List<CardData> owned = [], forHire = [];
        foreach (CardData card in Tables.Get<Card>().DataList)
        {
            if (IsListed(card))
                (User.GetManagerData(card.idx) is null ? forHire : owned).Add(card);
        }

        owned.Sort(CompareForList);
        suitableItems = Fill(listObj, owned);
        LockObj.Active = suitableItems.Length == 0;
        AllHiredObj.Active = Fill(immediatelyList, forHire).Length == 0;
        SetEquipManagerInfo();
    }

    /// <summary>Closes the buttons of every cell but the listed one of this card.</summary>
    public void TurnoffBtns(int idx)
    {
        foreach (ItemEquipCard cell in suitableItems.Where(cell => cell.Idx != idx).Concat(equipCard))
            cell.SetButtonRefresh();
    }

    /// <summary>The cell at a position of the owned list, or null.</summary>
    public ItemEquipCard? GetLoadCardItem(int idx) => suitableItems.ElementAtOrDefault(idx);

    /// <summary>The first owned card that could still be put to work here without moving it, or null once the slots are full.</summary>
    public ItemEquipCard? FirstCardToEquip => curEquipManager.Count >= MaxJailerCnt ? null
        : suitableItems.FirstOrDefault(cell => !isEquipManager(cell.Idx) && IsFreeFor(Tables.Get<Card>().getEquipRoom(cell.Idx)));

    /// <summary>The cell of a slot, or null. It is inactive while the slot is empty.</summary>
    public ItemEquipCard? GetEquipCardItem(int idx) => equipCard.ElementAtOrDefault(idx);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        sortingList.Active = false;
        listObj.NormalizedPosition = immediatelyList.NormalizedPosition = 0;
        listObj.Enabled = immediatelyList.Enabled = false;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        listObj.Enabled = immediatelyList.Enabled = true;
    }

    void IPressHandler.OnPress(Pointer pointer)
    {
        TurnoffBtns(-1);
        ShowToggle(false);
    }

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
    }

    protected override void OnCreate()
    {
        closeBtn?.Clicked += onClickCheckChange;
        UnEquipAllBtn.Clicked += onClickUnEquipAll;
        AutoEquipBtn.Clicked += onClickAutoEquip;
        ApplyBtn.Clicked += onClickApply;
        InitToggle();
    }

    private void InitSlots()
    {
        foreach ((int i, Node dim) in equipCardDim.Index())
        {
            dim.Active = i + 1 >= MaxJailerCnt;
            dim.GetInChildren<Label>()!.Text = Loc.Text("str_equip_slot_locked", ContentsOpen.Stage(laterSlots[i]));
        }
    }

    // Each event brings dispatchers of its own.
    private bool IsListed(CardData card) => card.type == m_roomInfo.card_type && card.ExistsIn(GameRoot.isEventMode)
        && (!GameRoot.isEventMode || card.CardType != Config.E_CARDTYPE.Manager || card.theme == StageTheme.Number);

    private ItemEquipCard[] Fill(ScrollView list, List<CardData> cards)
    {
        while (list.Content.Children.Count < cards.Count)
            itemPref.Instantiate(list.Content);

        ItemEquipCard[] cells = [.. list.Content.Children.Select(child => child.Require<ItemEquipCard>())];
        foreach ((int i, ItemEquipCard cell) in cells.Index())
        {
            cell.Active = i < cards.Count;
            if (cell.Active)
                cell.Init(cards[i].idx, mRoomIdx, isTop: false);
        }

        return cells[..cards.Count];
    }

    private void onClickUnEquipAll()
    {
        curEquipManager.Clear();
        RefreshList();
    }

    private void onClickAutoEquip()
    {
        int[] picks = [.. CardRanking.AutoEquipOrder(suitableItems.Select(cell => cell.cardItem.mInfo), mRoomIdx)];
        if (picks.Length == 0)
        {
            ToastMessagePopup.Open("", "str_no_officer");
            return;
        }

        curEquipManager = [.. picks.Take(MaxJailerCnt)];
        StartTutorialIfDue();
        RefreshList();
    }

    private void StartTutorialIfDue()
    {
        if (User.StageIdx.Value == TutorialStage && mRoomIdx == TutorialRoom)
            Root.TutorialSystem.StartTutorial(TutorialKey);
    }
}
