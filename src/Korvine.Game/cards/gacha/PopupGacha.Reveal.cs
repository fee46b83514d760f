/*
 * Reveals a draw one copy per tap. BeginReveal queues the copies and enters Show; when that
 * animation completes, EndEvent moves the box to Idle and lets taps in. A tap dequeues one card
 * and plays Open, and once the queue is empty it takes the same way out as the skip button, to the
 * summary and the introductions of new cards. Nothing is granted here: the tickets in draws are
 * granted on closing, so skipped copies still count.
 */
namespace Korvine.Game;

// The box, out of which each tap brings one copy.
public sealed partial class PopupGacha
{
    private const string PlainBox = "Normal";
    private const int FirstCheeredGrade = 3;

    private readonly Queue<int> RandomGroupIdxQueue = [];

    [Bind] private Node Stage = null!;
    [Bind] private Animator animator = null!;
    [Bind] private AnimationEventHandler eventHandler = null!;
    [Bind] private List<Image> boxImage = [];
    [Bind] private List<Image> gradeLight = [];
    [Bind] private Button pushBtn = null!;
    [Bind] private Button skipBtn = null!;
    [Bind] private Label gachaCnt = null!;
    [Bind] private Node Left = null!;
    [Bind] private Node Hint = null!;
    [Bind] private LocalizeString hintWords = null!;
    [Bind] private ItemCard cardPrefab = null!;
    [Bind] private Label gradeText = null!;
    [Bind] private Particles stars = null!;
    [Bind] private Particles confetti = null!;

    private bool ClickAble;

    /// <summary>Named like the states of the box's animator.</summary>
    public enum BoxState
    {
        Show,
        Idle,
        Open,
        End,
    }

    public BoxState boxState { get; private set; }

    private void DrawBox(int chestIdx)
    {
        string boxName = Tables.Get<ShopChest>().Find(chestIdx)?.ani ?? PlainBox;
        // Sprites are numbered by position in boxImage, from 0 ("Ingame_GachaBox_Normal0"), so the
        // order of that list matters.
        foreach (var (part, image) in boxImage.Index())
            image.Sprite = Config.Instance.GetIngameIcon($"Ingame_GachaBox_{boxName}{part}");
    }

    private void BeginReveal(IEnumerable<Reward> lines)
    {
        RandomGroupIdxQueue.Clear();
        foreach (Reward line in lines)
        {
            // Lines of 2 and 1 copies make three taps; a line with a count of zero adds none.
            for (int copy = 0; copy < line.Count; copy++)
                RandomGroupIdxQueue.Enqueue(line.Idx);
        }

        (Stage.Active, skipBtn.Active, pushBtn.Active, Result.Active) = (true, true, true, false);
        Sound.PlaySound("box_drop");
        Enter(BoxState.Show);
    }

    private void Enter(BoxState state)
    {
        boxState = state;
        // Taps are locked during Show and Open until EndEvent, so a card's animation can't be cut
        // short by the next one.
        ClickAble = state == BoxState.Idle;
        // After a skip the queue may still hold copies, so End counts as zero whatever is left in
        // it. BeginReveal clears them.
        int left = state == BoxState.End ? 0 : RandomGroupIdxQueue.Count;
        gachaCnt.Text = $"{left}";

        // An empty box hides its count; while its last card shows, a tap moves on to all the cards it gave.
        Left.Active = left > 0;
        Hint.Active = left > 0 || state == BoxState.Open;
        hintWords.SetKey(left > 0 ? "str_gacha_tap" : "str_tap_to_continue");
        // The enum name is the animator state's name, so the two must be renamed together.
        animator.Play($"{state}");
    }

    private void EndEvent()
    {
        if (boxState == BoxState.Show)
            Enter(BoxState.Idle);
        else if (boxState == BoxState.Open)
            ClickAble = true;
    }

    private void OnClickTab()
    {
        if (!ClickAble)
            return;

        if (RandomGroupIdxQueue.TryDequeue(out int cardIdx))
            OpenCard(cardIdx);
        else
            OnClickSkip();
    }

    private void OpenCard(int cardIdx)
    {
        Sound.PlaySound("get_card");
        cardPrefab.Init(cardIdx, false);
        cardPrefab.SetGachaStyle(1);

        CardData card = cardPrefab.mInfo;
        Color tint = Config.Instance.GetColor($"Card_{card.GradeName}_Frame");
        gradeText.Text = card.GradeText();
        gradeLight.ForEach(light => light.Color = tint);
        stars.Play();
        if (card.grade >= FirstCheeredGrade)
            confetti.Play();
        // Comes after the dequeue, so the counter leaves out the card being shown: with three
        // copies, the first opening reads 2.
        Enter(BoxState.Open);
    }

    private void OnClickSkip()
    {
        (skipBtn.Active, pushBtn.Active, Result.Active) = (false, false, true);
        Enter(BoxState.End);
        IntroduceCards();
    }
}
