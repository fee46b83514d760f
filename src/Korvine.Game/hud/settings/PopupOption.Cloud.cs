/*
 * Saves to and loads from the cloud for the settings popup. Both buttons register the popup's
 * callbacks on the shared ServerDataManager before they send the request, and OnHideAfter clears
 * them.
 */
using System.Globalization;

namespace Korvine.Game;

public sealed partial class PopupOption
{
    [Bind] private Button SaveDtBtn = null!;
    [Bind] private Button LoadDtBtn = null!;
    [Bind] private Label LastSaveTime_save = null!;
    [Bind] private Label LastSaveTime_load = null!;

    private static void OnFailure(bool isSaveFailure) =>
        ToastMessagePopup.Open("", isSaveFailure ? ServerDataManager.SaveFailedKey : ServerDataManager.LoadFailedKey);

    private void Save() => ListenToCloud().SaveDataToServer();

    private void Load() => ListenToCloud().LoadDataFromServer(sceneReset: true);

    private ServerDataManager ListenToCloud()
    {
        ServerDataManager cloud = ServerDataManager.Instance;
        cloud.SetOnSuccess(Success);
        cloud.SetOnFailure(OnFailure);
        cloud.SetOnUIUpdate(Hide);
        return cloud;
    }

    /// <summary>
    /// False stands for a finished load. Hide then closes the popup if the load page is showing,
    /// but from the save page it only leads back to the main one.
    /// </summary>
    private void Success(bool isSaveSuccess)
    {
        if (!isSaveSuccess)
        {
            Hide();
            return;
        }

        ShowSaveTime(ServerDataManager.Instance.SaveDateTime.Ticks);
        ToastMessagePopup.Open("", "toast_data_save_success");
    }

    /// <summary>
    /// Writes the same time on both pages; 0 ticks, meaning no known save, gives "-".
    /// </summary>
    private void ShowSaveTime(long ticks) => LastSaveTime_save.Text = LastSaveTime_load.Text =
        ticks > 0 ? new DateTime(ticks).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "-";
}
