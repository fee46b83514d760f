/*
 * Shows one chest with the button that fits its price and the player's means. Follow fills in the
 * fixed parts and subscribes to one source: the free chest's remaining time if the chest has no
 * price item, otherwise the count of its key. Each value that arrives switches the buttons. A paid
 * chest opens PopupChest, while the free one goes through AdOrVipButton to OpenForFree, which
 * restarts the wait and queues the draw's popup.
 */
using R3;

namespace Korvine.Game;

public sealed partial class ShopComponentRandomBox
{
    /// <summary>One chest: it costs keys or gems, or is free once in a while.</summary>
    public sealed class RandomBox : Component
    {
        [Bind] private Image BoxImg = null!;
        [Bind] private Label BoxName = null!;
        [Bind] private Button ADBtn = null!;
        [Bind] private Button VipBtn = null!;
        [Bind] private Button CashBtn = null!;
        [Bind] private Button KeyBtn = null!;
        [Bind] private Node ADIcon = null!;
        [Bind] private Image KeyIcon = null!;
        [Bind] private Label TimeText = null!;
        [Bind] private Label CashText = null!;
        [Bind] private Label KeyText = null!;

        public ShopChestData Chest { get; private set; } = null!;

        /// <summary>Shows a chest, and keeps its button up to date until the result is disposed.</summary>
        public IDisposable Follow(ShopChestData chest)
        {
            // Set before subscribing, since ShowKeys reads the price from it when a count arrives.
            Chest = chest;
            BoxName.Text = Loc.Text(chest.name);
            BoxImg.Sprite = Config.Instance.GetShopIcon(chest.img);
            // A box may have shown another kind of chest before, and each handler touches only its
            // own two buttons.
            ADBtn.Active = VipBtn.Active = CashBtn.Active = KeyBtn.Active = false;
            if (chest.price_idx == 0)
                return User.Mode.ShopData.randomCardData.FBRemainTimeProperty.Subscribe(UpdateADText);

            CashText.Text = $"{chest.gem_price}";
            KeyIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Item, chest.price_idx);
            return User.Mode.ObserveItemCount(chest.price_idx).Subscribe(ShowKeys);
        }

        protected override void OnCreate()
        {
            CashBtn.Clicked += OnClickBox;
            KeyBtn.Clicked += OnClickBox;
            ADBtn.Clicked += OnClickBoxAD;
            VipBtn.Clicked += OnClickBoxAD;
            // The time is read when the toast is asked for, so it shows the wait at that moment.
            ToastMessagePopup.ExplainRefusal(ADBtn, () => ("", Loc.Text("str_toast_free_chest_wait", TimeText.Text)));
        }

        /// <summary>
        /// Either the gem or the key button shows. No key leaves the gem price; 3 keys at a price
        /// of 10 show the key button with 3/10.
        /// </summary>
        private void ShowKeys(int count)
        {
            KeyBtn.Active = count > 0;
            CashBtn.Active = !KeyBtn.Active;
            KeyText.Text = $"{count}<color=#ffffff>/{Chest.price_value}";
        }

        private void UpdateADText(int remainTime)
        {
            // Only a negative time is ready; 0 still counts as waiting.
            bool isReady = remainTime < 0;
            TimeText.Active = !isReady;
            if (!isReady)
                TimeText.Text = Utility.GetTimeStringFormattingShort(remainTime);
            ADIcon.Active = ADBtn.Interactable = isReady;
            // While waiting, a VIP player also sees the advertisement button, disabled, since it
            // goes with the countdown. Once ready, the VIP button takes its place.
            VipBtn.Active = isReady && Root.ShopSystem.VIP;
            ADBtn.Active = !VipBtn.Active;
        }

        private void OnClickBox() => UI.OpenUI<PopupChest>(popup => popup.Set(Chest.idx));

        private void OnClickBoxAD() => AdOrVipButton.Watch("chest_4h", OpenForFree);

        /// <summary>
        /// Called back by AdOrVipButton for both free buttons. The new start time is saved before
        /// the draw is owed.
        /// </summary>
        private void OpenForFree()
        {
            RandomCardData record = User.Mode.ShopData.randomCardData;
            record.freeBoxTime = Now;
            User.Mode.Save(SaveDataType.RandomCardData);

            // Left to the shop's next tick, the button would take a second tap.
            record.FBRemainTimeProperty.Value = Root.ShopSystem.free_chest_cooltime;

            // The draw is made and owed before the popup is queued; the popup receives the ticket
            // and does not draw for itself.
            OwedTicket draw = User.Owed.Owe(Chest.Draw(1));
            Root.QuestSystem.AddActiveQuestValue(QuestKind.OpenChests, 1, false);
            UI.OpenInTurn<PopupGacha>(box =>
            {
                box.Set(Chest.idx, draw, MoreGacha: null);
                box.SetRetryType(ad: false, PopupGacha.NoChest);
            });
        }
    }
}
