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
            package.RemainTimeProperty.Value = package.LimitTime = Seconds;
            User.Mode.ShopData.packageDatas.Add(package);
        }

        UI.GetUI<HUDLeft>()!.Init();
        return packages;
    }
}
