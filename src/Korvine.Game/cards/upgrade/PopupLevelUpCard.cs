/*
 * Plays the change from the previous level to the one the card already has. Show takes a snapshot
 * of the card, draws the level below and locks the popup, then starts a sequence that fills the
 * bar, calls TurnLevel, swaps the buff value and finally unlocks closing. Show needs an owned card
 * whose level has already been raised.
 */
namespace Korvine.Game;

/// <summary>Celebrates a level-up that is already paid and saved. It can be closed once the new value has been shown.</summary>
[UIPath("UI/Popup/PopupLevelUpCard")]
public sealed class PopupLevelUpCard : UIBase
{
    [Bind] private CardFace Face = null!;
    [Bind] private Image Rays = null!;
    [Bind] private Particles Burst = null!;
    [Bind] private Image CardExpSlider = null!;
    [Bind] private Node EnableUpgradeObj = null!;
    [Bind] private Label CardLevel = null!;
    [Bind] private Label CardExp = null!;
    [Bind] private Label CardMaxExp = null!;
    [Bind] private Label BuffName = null!;
    [Bind] private Image BuffIcon = null!;
    [Bind] private Label BuffValue = null!;
    [Bind] private Node TouchTab = null!;
    [Setting] private Color fillColor;
    [Setting] private Color fullColor;

    private CardData mInfo = null!;
    private int curLevel;
    private int HaveCard;

    public void Show(int cardIdx)
    {
        ManagerData owned = User.GetManagerData(cardIdx)!;
        (mInfo, curLevel, HaveCard) = (Tables.Get<Card>().GetData(cardIdx), owned.ManagerLv, owned.ManagerCount);
        AllowClosing(false);
        Face.Draw(mInfo);
        Rays.Color = Config.Instance.GetColor($"Card_{mInfo.GradeName}_Bg");
        DrawStep(curLevel - 1);
        BuffName.Text = CardLooks.BuffName(mInfo.bonus_type);
        (BuffIcon.Sprite, BuffValue.Text) = mInfo.EffectAt(curLevel - 1);
        BuffValue.Color = CardLooks.GainColor(mInfo.BonusType);
        (CardExpSlider.FillAmount, CardExpSlider.Color) = (0, fillColor);
        // Undoes whatever scale an earlier showing left behind.
        EnableUpgradeObj.Scale = BuffValue.Node.Scale = Vector2.One;

        // The text changes while its scale is 0, so the old value shrinks away and the new one
        // springs up. OnComplete is the only step that allows closing again.
        new Sequence(Node)
            .Append(CardExpSlider.FillTo(1, 1))
            .AppendCallback(TurnLevel)
            .Append(BuffValue.Node.ScaleTo(0, 0.5f))
            .AppendCallback(() => BuffValue.Text = mInfo.EffectAt(curLevel).Value)
            .Append(BuffValue.Node.ScaleTo(1.5f, 0.5f))
            .Append(BuffValue.Node.ScaleTo(1, 0.25f))
            .OnComplete(() => AllowClosing(true));
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.CardLevelup);
    }

    private void TurnLevel()
    {
        DrawStep(curLevel);
        Sound.PlaySound("level_up");
        Burst.Play();
        CardExpSlider.ColorTo(fullColor, 0.5f);
        new Sequence(Node).Append(EnableUpgradeObj.ScaleTo(1.2f, 0.3f)).Append(EnableUpgradeObj.ScaleTo(1, 0.2f));
    }

    /// <summary>
    /// Treats needCard as a running total and shows the part within one level. With needs of 5 and
    /// 15 and 8 copies held, level 1 reads 8/5 and level 2 reads 8 - 5 = 3 of 15 - 5 = 10. The
    /// table must have a row for the new level too, even the highest.
    /// </summary>
    private void DrawStep(int level)
    {
        int start = level > 1 ? Need(level - 1) : 0;
        CardLevel.Text = $"{level}";
        CardExp.Text = $"{HaveCard - start}";
        CardMaxExp.Text = $"/{Need(level) - start}";
    }

    private int Need(int level) => Tables.Get<Card>().GetUpgradeData(mInfo.idx, level).needCard;

    private void AllowClosing(bool value)
    {
        TouchTab.Active = closeBtn!.Enabled = value;
        DontCloseInteraction = !value;
    }
}
