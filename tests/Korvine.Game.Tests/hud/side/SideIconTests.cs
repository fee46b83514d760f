using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SideIconTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static string[] LeftIcons =>
        [.. UI.GetUI<HUDLeft>()!.Node.Find("IconRoot")!.Children.Where(icon => icon.Active).Select(icon => icon.Name)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void PackagesShowUntilTheyRunOutOrAreBought()
    {
        PackageData[] packages = game.JumpToStage(4).OfferPackages(70101, 70201, 80002, 100001);
        Assert.Equal(["EventCompPackage", "PackageIcon", "PackageIcon"], LeftIcons);
        game.Driver.ClickWhenReady("EventCompPackage");
        Assert.True(UI.IsLoading<PopupPackage>() || UI.IsShowing<PopupPackage>());

        packages[0].BuyPackage();
        packages[1].RemainTimeProperty.Value = 0;
        packages[3].RemainTimeProperty.Value = -1;
        Assert.Equal(["PackageIcon"], LeftIcons);
    }

    [Fact]
    public void TheEventShowsThreePackagesThatAreStillOnOffer()
    {
        PackageData[] packages = game.JumpToStage(8).EnterEvent().OfferPackages(79101, 79102, 79103, 79201, 79202);
        packages[0].BuyPackage();
        UI.GetUI<HUDLeft>()!.Init();
        Assert.Equal(3, LeftIcons.Length);
    }

    [Theory]
    [InlineData(4, false, "VIP")]
    [InlineData(7, false, "VIPSale_6_7")]
    [InlineData(8, true, "VIPSale")]
    public void OneVipIconShowsAtATime(int stage, bool sale, string icon)
    {
        game.JumpToStage(stage);
        Root.ShopSystem.OnVipCooltime.Value = 300;
        game.OfferPackages(sale ? [ShopSystem.VipPackageIdx] : []);
        Assert.Equal([icon], LeftIcons.Where(name => name.StartsWith("VIP", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePassIconLeavesOnceAPassIsBought()
    {
        game.JumpToStage(8).EnterEvent().Driver.ClickWhenReady("HUDRight/pass");
        Assert.Single(game.Reported(), line => line.StartsWith("m_click_pass", StringComparison.Ordinal));
        Assert.False(game.Driver.IsShown("HUDRight/tower"));

        Root.ShopSystem.OnPass.Value = Root.ShopSystem.EventPass = true;
        Assert.False(game.Driver.IsShown("HUDRight/pass"));
    }

    [Fact]
    public void TheSaveButtonComesWithStageThreeAndReportsTheUpload()
    {
        Assert.False(game.JumpToStage(2).Driver.IsShown("HUDRight/btnSave"));

        game.JumpToStage(3).Driver.ClickWhenReady("HUDRight/btnSave");
        Node toast = game.WaitFor<ToastMessagePopup>().Node;
        Assert.Contains(toast.GetAllInChildren<Label>(), label => label.Text == Loc.Text("toast_data_save_success"));
    }

    [Fact]
    public void ARestoreBringsTheIconsLocksAndDotsOfTheRestoredGame()
    {
        game.JumpToStage(4).Driver.ClickWhenReady("HUDRight/btnSave");
        game.WaitFor<ToastMessagePopup>();
        game.JumpToStage(2);

        ServerDataManager.Instance.LoadDataFromServer(sceneReset: true);
        game.Host.RunUntil(() => Root.IsReloading);
        game.WaitForReload();
        Assert.All(["HUDRight/tower", "ShopBtn/Image", "DailyPackageBtn/Badge"], path => Assert.True(game.Driver.IsShown(path), path));
    }
}
