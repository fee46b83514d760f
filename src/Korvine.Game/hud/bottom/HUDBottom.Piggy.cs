/*
 * Shows the piggy bank's savings and opens its popup once for each of two thresholds. Each change
 * of User.PiggyCash reaches DrawPiggyIcon, which sets the picture and hands the amount to
 * CountPiggyCash, where rises are animated and other changes are written at once.
 */
namespace Korvine.Game;

public sealed partial class HUDBottom
{
    [Bind] private Button PiggyBtn = null!;
    [Bind] private Image PiggyIcon = null!;
    [Bind] private Label PiggyCashText = null!;
    [Bind] private Node PiggyEffect = null!;

    /// <summary>
    /// The number on the label now, updated at each step of a count. A count from 100 to 200 that
    /// is interrupted at 150 goes on from 150.
    /// </summary>
    private int shownPiggyCash;

    public Vector2 GetPiggyPos() => PiggyBtn.Node.WorldPosition;

    /// <summary>True only the first time that it is asked for a key on this device.</summary>
    private static bool IsFirstTime(string key)
    {
        if (Preferences.Current.GetInt(key) == 1)
            return false;

        Preferences.Current.SetInt(key, 1);
        return true;
    }

    private void DrawPiggyIcon(int piggyCash)
    {
        bool isFull = piggyCash >= Define.Value("piggy_bank_save_max");
        bool isForSale = piggyCash >= Define.Value("piggy_bank_active");
        PiggyIcon.Sprite = PopupPiggyBank.PictureFor(piggyCash);
        PiggyEffect.Active = isFull;
        CountPiggyCash(piggyCash);

        // Both keys are marked before the test. Calling IsFirstTime inside the || would skip the
        // second key when the first succeeds, and the popup would open again at a later change.
        bool newlyFull = isFull && IsFirstTime(Config.PiggyMaxPopupKey);
        bool newlyForSale = isForSale && IsFirstTime(Config.PiggyActivePopupKey);
        if (newlyFull || newlyForSale)
            UI.OpenUI<PopupPiggyBank>();
    }

    private void CountPiggyCash(int piggyCash)
    {
        const float Pause = 0.2f;
        const float Swell = 0.3f;

        // A count still running would write its older total over this one.
        Node tag = PiggyCashText.Node.Parent!;
        Tween.Kill(tag);
        // A killed sequence can leave the tag swollen.
        tag.Scale = Vector2.One;
        if (shownPiggyCash >= piggyCash)
        {
            ShowPiggyCash(piggyCash);
            return;
        }

        ShowPiggyCash(shownPiggyCash);
        // The id is what Tween.Kill finds above. The whole run lasts 0.2 + 0.3 + 0.2 + 0.3 = 1
        // second.
        new Sequence(Node)
            .AppendInterval(Pause)
            .Append(tag.ScaleTo(1.2f, Swell))
            .Join(Tweens.Count(Node, shownPiggyCash, piggyCash, Swell, gems => ShowPiggyCash((int)gems)))
            .AppendInterval(Pause)
            .Append(tag.ScaleTo(1, Swell))
            .WithId(tag);
    }

    private void ShowPiggyCash(int gems) => (shownPiggyCash, PiggyCashText.Text) = (gems, $"{gems}");
}
