/*
 * Keeps the right-hand icons in step with the game and runs the cloud save from its button. Init
 * attaches the tray below the quests if their HUD exists, then calls RefreshBtn, which can be
 * called again alone when the mode or stage changes. The pass icon also refreshes whenever OnPass
 * reports.
 */
using R3;

namespace Korvine.Game;

/// <summary>The icons at the right, under the quests: the event pass, the purchase tower and the cloud save.</summary>
[UIPath("UI/Page/HUDRight", hud: true)]
public sealed class HUDRight : UIBase
{
    private const int FirstStageWithSave = 3;

    [Bind] private HUDVIPComponent pass = null!;
    [Bind] private HUDVIPComponent tower = null!;
    [Bind] private Button btnSave = null!;
    [Bind] private Image Tray = null!;

    public void Init()
    {
        if (UI.GetUI<HUDQuest>() is { } quests)
            Node.SetParent(quests.EndTrans);
        RefreshBtn();
    }

    public void RefreshBtn()
    {
        Tray.Sprite = HUDQuest.Frame;
        pass.Set();
        tower.Set();
        // Outside event mode a stage index of 2 still hides the button, and 3 shows it.
        btnSave.Active = GameRoot.isEventMode || Root.CurStageIdx >= FirstStageWithSave;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSave.Clicked += Save;
        Root.ShopSystem.OnPass.Subscribe(_ => pass.Set()).AddTo(UntilDestroyed);
    }

    private static void Save()
    {
        ServerDataManager cloud = ServerDataManager.Instance;
        cloud.SetOnSuccess(Success);
        cloud.SetOnFailure(OnFailure);
        // Replaces a callback that the settings popup may have set on the same shared manager.
        cloud.SetOnUIUpdate(null);
        cloud.SaveDataToServer();
    }

    private static void Success(bool isSaveSuccess)
    {
        // The callback also reports loads, with false; those bring no toast here.
        if (isSaveSuccess)
            ToastMessagePopup.OpenText("", Loc.Text("toast_data_save_success"));
    }

    private static void OnFailure(bool isSaveFailure) =>
        ToastMessagePopup.OpenText("", Loc.Text(isSaveFailure ? ServerDataManager.SaveFailedKey : ServerDataManager.LoadFailedKey));
}
