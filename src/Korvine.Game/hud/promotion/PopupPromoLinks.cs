/*
 * Lists the linked games with a pair of buttons for each and pays gems for a first visit. The
 * opener calls Set to fill in the rewards and choose which button of a pair shows; a click on
 * either goes through OnClickBtn, which calls Set again. The two share buttons follow
 * PromotionGems.SharingPays instead.
 */
using R3;

namespace Korvine.Game;

/// <summary>The list of our other games, each of which pays for the first visit, and the way to the daily share.</summary>
[UIPath("UI/Popup/PopupPromoLinks")]
public sealed class PopupPromoLinks : UIBase
{
    [Bind] private ScrollView ScrollView = null!;
    /// <summary>
    /// Entry i of these three lists belongs to game i of LinkedGame.All, so none may be shorter
    /// than that list.
    /// </summary>
    [Bind] private List<Button> playBtns = [];
    [Bind] private List<Button> rewardBtns = [];
    [Bind] private List<Label> rewardTexts = [];
    [Bind] private Button SharedBtn = null!;
    [Bind] private Button SharedRewardBtn = null!;
    [Bind] private Label ShareRewardText = null!;

    public void Set()
    {
        ShareRewardText.Text = $"{PromotionGems.ForSharing}";
        foreach (var (index, game) in LinkedGame.All.Index())
        {
            rewardTexts[index].Text = $"{game.Reward()}";
            playBtns[index].Active = game.IsVisited();
            rewardBtns[index].Active = !game.IsVisited();
        }
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        ScrollView.Content.Y = 0;
        // Scrolling stays off until OnShowAfter, so the list keeps its top position while the
        // popup appears.
        ScrollView.Enabled = false;
        User.SharedTimeProperty.Subscribe(_ => UpdateSharedTimer()).AddTo(UntilDisabled);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        ScrollView.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SharedBtn.Clicked += OnClickShared;
        SharedRewardBtn.Clicked += OnClickShared;
        foreach (var (index, game) in LinkedGame.All.Index())
        {
            playBtns[index].Clicked += () => OnClickBtn(game);
            rewardBtns[index].Clicked += () => OnClickBtn(game);
        }
    }

    private void OnClickBtn(LinkedGame game)
    {
        App.Device.OpenLink(game.Link());
        // The link opens at every click, but only an unvisited game pays. Marking it first means
        // that the next click finds it visited.
        if (!game.IsVisited())
        {
            game.MarkVisited();
            User.Save(SaveDataType.UserData);
            PromotionGems.Pay(game.Reward(), Node.WorldPosition);
        }

        Set();
    }

    private void OnClickShared() => UI.OpenUI<PopupShared>(OnClose: UpdateSharedTimer);

    private void UpdateSharedTimer()
    {
        SharedRewardBtn.Active = PromotionGems.SharingPays;
        SharedBtn.Active = !SharedRewardBtn.Active;
    }
}
