using R3;

namespace Korvine.Game;

/// <summary>The icon of a package. It hides itself when the package has run out or is bought out.</summary>
public sealed class HUDPackageComponent : HUDLeftComponent
{
    [Bind] private Image Icon = null!;
    [Bind] private Label TimeText = null!;
    [Bind] private Node bg = null!;

    private readonly CompositeDisposable disposables = [];
    private int packageIdx;

    private ShopPackageData Row => Tables.Get<ShopPackage>().GetData(packageIdx);

    public void Set(PackageData data)
    {
        disposables.Clear();
        packageIdx = data.PackageIdx;
        Icon.Sprite = Config.Instance.GetDynamicIcon(string.IsNullOrEmpty(Row.icon) ? "Dynamic_Icon_Package_Starter" : Row.icon);
        bg.Active = Row.type == PackageType.Timed;
        if (bg.Active)
            data.RemainTimeProperty.Subscribe(UpdateTime).AddTo(disposables);
        data.BuyCntProperty.Subscribe(UpdateBuyCnt).AddTo(disposables);
    }

    protected override void OnClickBtn()
    {
        // The icon may stand for another package by the time the popup has loaded.
        int chosen = packageIdx;
        UI.OpenUI<PopupPackage>(popup => popup.Set(chosen));
    }

    protected override void OnDestroy() => disposables.Dispose();

    private void UpdateTime(int remainTime)
    {
        if (!Root.ShopSystem.bInit)
            return;

        if (remainTime < 0)
            Withdraw();
        else
            TimeText.Text = Utility.GetTimeStringFormattingShort(remainTime);
    }

    private void UpdateBuyCnt(int buyCnt)
    {
        if (Row.buy_limit >= 0 && buyCnt >= Row.buy_limit)
            Withdraw();
    }

    private void Withdraw()
    {
        disposables.Clear();
        Active = false;
    }
}
