namespace Korvine.Game;

/// <summary>Shares a message the desktop's way, through the clipboard.</summary>
public static class ShareSheet
{
    /// <param name="onResult">Always runs, in a later frame, and is told whether the message was shared.</param>
    public static void Open(string subject, string message, Action<bool> onResult)
    {
        Scene.Current.Host.Clipboard = $"{subject}\n{message}";
        ToastMessagePopup.Open("", "str_toast_share_copied");
        Root.After(Wait.NextFrame, () => onResult(true));
    }
}
