/*
 * Shows one page for each world and keeps title, progress, arrows, red dots and the cat's tooltip
 * in line with the selected one. On showing, missing pages load one after another, and then
 * OpenFirstPage picks a world. Later choices go through snapScroll, whose PanelSelected event
 * leads to ChangeRoom, where the redraw happens. Loaded pages stay in RoomLst, so a later showing
 * loads only what is still missing.
 */
using System.Collections.Specialized;

namespace Korvine.Game;

/// <summary>The collection book: a furnished room for each world, whose collected pieces pay coins again and again.</summary>
[UIPath("UI/Popup/PopupBook")]
public sealed partial class PopupBook : UIBase
{
    [Bind] private SnapList snapScroll = null!;
    [Bind] private Label RoomTitle = null!;
    [Bind] private Image Progress = null!;
    [Bind] private Label ProgressValue = null!;
    [Bind] private Label ProgressOf = null!;
    [Bind] private Node ToolTipObj = null!;
    [Bind] private Label ToolTipText = null!;
    [Bind] private Button PrevBtn = null!;
    [Bind] private Button NextBtn = null!;
    [Bind] private Button TotalEarnBtn = null!;
    [Bind] private Node PrevReddot = null!;
    [Bind] private Node NextReddot = null!;
    [Bind] private Button RouletteBtn = null!;

    private readonly List<ItemBookRoom> RoomLst = [];
    /// <summary>
    /// The latest page load, kept so that Hide can cancel it and stop the chain.
    /// </summary>
    private PendingLoad? pageLoad;
    private Tween? tooltipSequence;
    /// <summary>
    /// Counts from 1, while panels and RoomLst count from 0. Zero means that nothing is selected
    /// yet.
    /// </summary>
    private int selectWorld;

    /// <summary>False until the pages have loaded and one is selected. Until then the book takes no taps.</summary>
    public bool IsReady => selectWorld > 0;

    /// <summary>
    /// Needs IsReady: with selectWorld at 0 the index would be -1.
    /// </summary>
    private ItemBookRoom Page => RoomLst[selectWorld - 1];

    public Node GetFurnitureInCurPage(int idx) => Page.getFurnitureTrans(idx);

    public Node GetHeartTrans() => ProgressValue.Node;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        DontCloseInteraction = Root.TutorialSystem.IsActive();
        if (!DontCloseInteraction)
            Ads.ShowBannerAD(BannerPosition.BottomCenter);
        User.BookData.CollectionChanged += OnEntriesChanged;
        LoadRooms();
        Analytics.Send("m_furniture_open", EventParameter.Stage);
    }

    public override void Hide()
    {
        if (IsClosed)
            return;

        base.Hide();
        pageLoad?.Cancel();
        DontCloseInteraction = false;
        Ads.HideBannerAD();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PrevBtn.Clicked += () => SetCurWorld(selectWorld - 1);
        NextBtn.Clicked += () => SetCurWorld(selectWorld + 1);
        RouletteBtn.Clicked += OnClickRoulette;
        TotalEarnBtn.Clicked += OnClickTotalEarn;
        snapScroll.PanelSelected += ChangeRoom;
    }

    /// <summary>
    /// Takes off the handler that OnShowBefore adds; left on, handlers would pile up and one new
    /// entry would redraw the page several times.
    /// </summary>
    protected override void OnDisable() => User.BookData.CollectionChanged -= OnEntriesChanged;

    protected override void Update()
    {
        // A release hides the tooltip early, unless its press hit a control.
        if (ToolTipObj.Active && Scene.Input.WasReleased && !Scene.Input.PressHitControl)
            ToolTipObj.Active = false;
    }

    /// <summary>
    /// Starts one load per call, and LoadCompRoom calls it again, so pages join RoomLst in the
    /// order of their worlds. With two pages loaded the next is BookItem/Room03. A failed load ends
    /// the chain, and the book opens with the pages it has.
    /// </summary>
    private void LoadRooms()
    {
        if (RoomLst.Count < Worlds.Count)
            pageLoad = Scene.Loader.Load($"BookItem/Room{RoomLst.Count + 1:D2}", Node, LoadCompRoom, failed: OpenFirstPage);
        else
            OpenFirstPage();
    }

    private void LoadCompRoom(Template template)
    {
        var page = template.Instantiate<ItemBookRoom>(snapScroll.Content);
        // Added before the count is used, so that the count is this page's world number: the first
        // page gets 1.
        RoomLst.Add(page);
        page.Node.Name = $"Room_{RoomLst.Count}";
        page.Set(RoomLst.Count, OnClickFurniture);
        LoadRooms();
    }

    private void OpenFirstPage()
    {
        // Capped by the loaded pages: stage 25 lies in world 3, but with two pages loaded world 2
        // opens. With no page it stays 0 and the book is not ready.
        selectWorld = Math.Min(Root.TutorialSystem.IsActive() ? 1 : Worlds.Of(User.StageIdx.Value), RoomLst.Count);
        // selectWorld has to be set before this call, since ChangeRoom ignores reports while the
        // book is not ready.
        SetCurWorld(selectWorld);
    }

    // The list keeps the choice among the loaded pages, and reports it to ChangeRoom at once, as it does after a swipe.
    private void SetCurWorld(int world) => snapScroll.GoToPanel(world - 1);

    private void ChangeRoom(int panel)
    {
        if (!IsReady)
            return;

        selectWorld = panel + 1;
        PrevBtn.Active = selectWorld > 1;
        NextBtn.Active = selectWorld < RoomLst.Count;
        RoomTitle.Text = Loc.Text($"str_name_collection_room{selectWorld}");
        UpdateRoomObj();
        ShowToolTip();
    }

    private void OnEntriesChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        // Before a page is selected there is none to redraw; ChangeRoom draws it on selection.
        if (IsReady && change.Action == NotifyCollectionChangedAction.Add)
            UpdateRoomObj();
    }

    private void UpdateRoomObj()
    {
        // The cat room is not counted. Seven pieces fill 0.7 of the bar and choose
        // str_cat_script7.
        int pieces = BookRules.CountPieces(selectWorld);
        Progress.FillAmount = (float)pieces / Worlds.StagesEach;
        ProgressValue.Text = $"{pieces}";
        ProgressOf.Text = $"{pieces}/{Worlds.StagesEach}";  // the pieces, not the hearts that they earn
        ToolTipText.Text = Loc.Text($"str_cat_script{pieces}");  // a piece that comes while the cat speaks counts at once
        Page.Show();
        // Comes after Page.Show, which turns off the red dot of every slot.
        RefreshReddot();
    }

    private void RefreshReddot()
    {
        // Both start dark, because the loop only lights them.
        PrevReddot.Active = NextReddot.Active = false;
        foreach (BookData entry in User.BookData)
        {
            // On the shown page the dot marks only entries with isReceive 0, as a cool-down that
            // has run out shows its coin there. For other worlds either one lights the arrow on
            // their side.
            if (entry.WorldIdx == selectWorld)
                Page.ReddotOnOff(entry.Idx, entry.isReceive == 0);
            else if (entry.isReceive == 0 || entry.SecondsLeft < 0)
                (entry.WorldIdx < selectWorld ? PrevReddot : NextReddot).Active = true;
        }
    }

    private void ShowToolTip()
    {
        ToolTipObj.Active = false;
        // An earlier sequence left running could show or hide the tooltip in the middle of this
        // one, which shows it after one second and hides it three seconds later.
        tooltipSequence?.Kill();
        tooltipSequence = new Sequence(Node)
            .AppendInterval(1)
            .AppendCallback(Speak)
            .AppendInterval(3)
            .AppendCallback(() => ToolTipObj.Active = false);

        // The cat keeps quiet while the foreman talks.
        void Speak() => (ToolTipObj.WorldPosition, ToolTipObj.Active) =
            (GetFurnitureInCurPage(BookRules.CatRoom).WorldPosition, !Root.TutorialSystem.IsActive());
    }

    private void OnClickRoulette()
    {
        DontCloseInteraction = true;
        // The flag stays true while the wheel's popup is open, and its closing callback clears it.
        UI.OpenUI<PopupRoulette>(OnClose: () => DontCloseInteraction = false);
    }
}
