namespace Korvine.Game;

/// <summary>Owns the platform services that have no game rules of their own.</summary>
public sealed class PluginSystem
{
    private readonly ServiceJournal social = new("social");

    public QorAdProp ADProp { get; } = new(new HouseAdNetwork());

    public QorAnalyticsProp AnalyticsProp { get; } = new();

    public void Init()
    {
        ADProp.InitializeInterstitialAds();
        ADProp.InitializeRewardedAds();
        ReportActivation();
    }

    public void OnApplicationPause(bool value)
    {
        LocalNotifications notifications = Root.LocalNotifications;
        if (value)
        {
            foreach (LocalPushData row in Tables.Get<LocalPush>().DataList)
                notifications.CallNotification(row.idx, Loc.Text(row.title), Loc.Text(row.desc), Reminders.DueIn(row.idx));
        }
        else
        {
            notifications.CancelAllLocalNotifications();
            ReportActivation();
        }
    }

    /// <summary>A desktop has no review dialog, so this opens the store page.</summary>
    public void StartReview() => App.Device.OpenLink(App.Settings.StorePage);

    private void ReportActivation() => social.Write("activate_app");
}
