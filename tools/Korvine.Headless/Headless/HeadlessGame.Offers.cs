using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Opens packages of the current mode for two hours, and shows their icons.</summary>
    public PackageData[] OfferPackages(params int[] packageIdxs)
    {
        const int Seconds = 7200;

        PackageData[] packages = [.. packageIdxs.Select(idx => new PackageData { PackageIdx = idx, StartTime = Now })];
        foreach (PackageData package in packages)
        {
            package.PackagedRewardGroup = package.Row.reward_group[0];
            package.RemainTimeProperty.Value = package.LimitTime = Seconds;
            User.Mode.ShopData.packageDatas.Add(package);
        }

        UI.GetUI<HUDLeft>()!.Init();
        return packages;
    }

    /// <summary>Offers event packages, and opens a message with the banner that advertises one of them.</summary>
    public PackageData[] ShowPackageBanner(params int[] packageIdxs)
    {
        PackageData[] packages = OfferPackages(packageIdxs);
        Open<PopupMessage>(popup =>
        {
            popup.Set("More paws needed", "This room needs more cards to stay automated.", null, null);
            popup.SetBanner();
        });
        Host.Run(1);
        return packages;
    }
}
