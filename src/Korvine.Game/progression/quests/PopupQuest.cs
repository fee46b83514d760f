/*
 * Shows a single quest, claims it, or takes the player to where it can be worked on. Set must run
 * first, as it stores the record and table row that both click handlers use. Nothing is
 * subscribed, so the numbers and the claim button do not follow later progress. Each action hides
 * the popup before it does its work.
 */
namespace Korvine.Game;

/// <summary>One quest in detail, as it stood when the popup opened, with its claim button and a way to work on it.</summary>
[UIPath("UI/Popup/Quest")]
public sealed class PopupQuest : UIBase
{
    [Bind] private Image icon = null!;
    [Bind] private Image baseIcon = null!;
    [Bind] private Label desc = null!;
    [Bind] private Label progressText = null!;
    [Bind] private Image progress = null!;
    [Bind] private Button clearBtn = null!;
    [Bind] private Button shortCutBtn = null!;
    [Bind] private Image rewardIcon = null!;
    [Bind] private Label rewardCount = null!;
    [Bind] private Label PiggyRewardText = null!;

    private QuestData quest = null!;
    private StageQuestData row = null!;

    /// <summary>
    /// Cast straight from the shortcut column, so the order is part of the data: 0 is None, 1 Room,
    /// 2 Chests and 3 Cards.
    /// </summary>
    private enum Shortcut
    {
        None,
        Room,
        Chests,
        Cards,
    }

    public void Set(int _questOrder)
    {
        // The quest may be gone by the time the popup opens, or the clicked row may be empty. It
        // then closes again and leaves both fields untouched.
        if (QuestSystem.Find(_questOrder) is not { } record || QuestSystem.RowOf(_questOrder) is not { } found)
        {
            Hide();
            return;
        }

        (quest, row) = (record, found);
        desc.Text = row.Description;
        row.ShowIcons(icon, baseIcon);
        progress.FillAmount = QuestLook.Share(quest.QuestValue, row.quest_value);
        progressText.Text = row.ProgressText(quest.QuestValue);
        rewardIcon.Sprite = row.RewardIcon;
        rewardCount.Text = row.RewardCount;
        clearBtn.Interactable = Root.QuestSystem.CanClaim(quest);
        shortCutBtn.Active = (Shortcut)row.shortcut != Shortcut.None;
        PiggyRewardText.Text = $"{Define.Value("piggy_bank_reward_count")}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clearBtn.Clicked += OnClickClear;
        ToastMessagePopup.ExplainRefusal(clearBtn, () => ("", Loc.Text("str_toast_quest_unfinished")));
        shortCutBtn.Clicked += OnClickShortCut;
    }

    private void OnClickClear()
    {
        Hide();
        Root.QuestSystem.Claim(quest);
    }

    private void OnClickShortCut()
    {
        // A value outside the enum matches no case, so the click does nothing and the popup stays
        // open.
        switch ((Shortcut)row.shortcut)
        {
            case Shortcut.Room:
                Hide();
                // For the two quest kinds about a room's managers the focus goes to the managers;
                // the other kinds pass false.
                UtilityVerdane.FoucusRoomByIdx(row.quest_object_idx, atManagers: (QuestKind)row.quest_type
                    is QuestKind.RoomManagers or QuestKind.AutomateRoom);
                break;
            case Shortcut.Chests:
                Hide();
                UI.OpenUI<PopupShop>(shop => shop.defaultOpenTab = PopupShop.ShopTab.Chest);
                break;
            case Shortcut.Cards:
                Hide();
                UI.OpenUI<PopupCardInventory>();
                break;
        }
    }
}
