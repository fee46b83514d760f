/*
 * Checks the icon columns at the sides of the screen: packages and VIP on the left, pass, tower
 * and save on the right. Tests jump to a stage, offer packages or change shop values, and compare
 * the visible icons, which LeftIcons reads by name from the left column. The save button also
 * serves the last test, where a cloud copy is restored over a game at an earlier stage.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SideIconTests : GameFixture
{
    /// <summary>
    /// Names the active children in their order in the column, leaving out those that carry a
    /// Backdrop.
    /// </summary>
    private static string[] LeftIcons =>
        [.. UI.GetUI<HUDLeft>()!.Node.Find("IconRoot")!.Children.Where(icon => icon.Active && icon.Get<Backdrop>() is null)
            .Select(icon => icon.Name)];

    [Fact]
    public void PackagesShowUntilTheyRunOutOrAreBought()
    {
        PackageData[] packages = Running.JumpToStage(4).OfferPackages(70101, 70201, 80002, 100001);
        Assert.Equal(["EventCompPackage", "PackageIcon", "PackageIcon"], LeftIcons);
        Driver.ClickWhenReady("EventCompPackage");
        Assert.True(UI.IsLoading<PopupPackage>() || UI.IsShowing<PopupPackage>());

        // One package is bought, one is set to 0 and one to -1; the column follows at once and
        // keeps a single icon.
        packages[0].BuyPackage();
        packages[1].RemainTimeProperty.Value = 0;
        packages[3].RemainTimeProperty.Value = -1;
        Assert.Equal(["PackageIcon"], LeftIcons);
    }

    [Fact]
    public void TheEventShowsThreePackagesThatAreStillOnOffer()
    {
        PackageData[] packages = Running.JumpToStage(8).EnterEvent().OfferPackages(79101, 79102, 79103, 79201, 79202);
        packages[0].BuyPackage();
        // Builds the column anew after the purchase. Four packages are still on offer, but it
        // holds no more than three.
        UI.GetUI<HUDLeft>()!.Init();
        Assert.Equal(3, LeftIcons.Length);
    }

    [Theory]
    [InlineData(4, false, "VIP")]
    [InlineData(7, false, "VIPSale_6_7")]
    [InlineData(8, true, "VIPSale")]
    public void OneVipIconShowsAtATime(int stage, bool sale, string icon)
    {
        Running.JumpToStage(stage);
        Root.ShopSystem.OnVipCooltime.Value = 300;
        Running.OfferPackages(sale ? [ShopSystem.VipPackageIdx] : []);
        // The three possible names share the prefix VIP, so a second icon shown beside the
        // expected one would fail the comparison.
        Assert.Equal([icon], LeftIcons.Where(name => name.StartsWith("VIP", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePassIconLeavesOnceAPassIsBought()
    {
        Running.JumpToStage(8).EnterEvent().Driver.ClickWhenReady("HUDRight/pass");
        Assert.Single(Running.Reported(), line => line.StartsWith("m_click_pass", StringComparison.Ordinal));
        Assert.False(Driver.IsShown("HUDRight/tower"));

        // The assignment runs from right to left: EventPass is already true when OnPass changes
        // and its listeners look.
        Root.ShopSystem.OnPass.Value = Root.ShopSystem.EventPass = true;
        Assert.False(Driver.IsShown("HUDRight/pass"));
    }

    [Fact]
    public void TheSaveButtonComesWithStageThreeAndReportsTheUpload()
    {
        Assert.False(Running.JumpToStage(2).Driver.IsShown("HUDRight/btnSave"));

        Running.JumpToStage(3).Driver.ClickWhenReady("HUDRight/btnSave");
        Node toast = Running.WaitFor<ToastMessagePopup>().Node;
        // Compares with the localised text, so the toast must speak of success and not merely
        // appear.
        Assert.Contains(toast.GetAllInChildren<Label>(), label => label.Text == Loc.Text("toast_data_save_success"));
    }

    [Fact]
    public void ARestoreBringsTheIconsLocksAndDotsOfTheRestoredGame()
    {
        Running.JumpToStage(4).Driver.ClickWhenReady("HUDRight/btnSave");
        Running.WaitFor<ToastMessagePopup>();
        // Goes back to a stage where the shop is still locked, so what shows in the end must come
        // from the copy made at stage 4.
        Running.JumpToStage(2);

        ServerDataManager.Instance.LoadDataFromServer(sceneReset: true);
        // The reload does not have to begin within the call, so its start is awaited before its
        // end.
        Running.Host.RunUntil(() => Root.IsReloading);
        Running.WaitForReload();
        Assert.All(["HUDRight/tower", "ShopBtn/Image", "DailyPackageBtn/Badge"], path => Assert.True(Driver.IsShown(path), path));
    }
}
