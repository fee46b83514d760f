namespace Korvine.Game;

/// <summary>
/// A card in a list, as in <c>kit/Card</c>: its face, its level and the copies held toward the next. It does not follow the
/// player's records; its owner calls <see cref="SetInfo"/> when they change.
/// </summary>
public sealed class ItemCard : Component
{
    private const float CountUpSeconds = 1;

    [Bind] private CardFace Face = null!;
    [Bind] private Node LevelTag = null!;
    [Bind] private Label CardLevel = null!;
    [Bind] private Node Copies = null!;
    [Bind] private Image CardExpSlider = null!;
    [Bind] private ColorEffect fillHSV = null!;
    [Bind] private Label CardExp = null!;
    [Bind] private Label CardMaxExp = null!;
    [Bind] private Node EnableUpgradeObj = null!;
    [Bind] private Label GachaCnt = null!;
    [Bind] private Node rebirthRoot = null!;
    [Bind] private Label rebirthCnt = null!;
    [Bind] private Node? DimObj;
    [Bind] private Node? Selection;
    [Bind] private Label? selectCntText;
    [Bind] private Button? deselectBtn;

    private Action<int>? clickListener;
    private Action<int>? refusalListener;
    private bool isEnableBtn;
    private float? originHueShift;

    public CardData mInfo { get; private set; } = null!;

    public int Idx => mInfo.idx;

    /// <summary>The copies picked for the exchange.</summary>
    public int SelectCnt { get; private set; }

    /// <summary>The copies beyond those that the card's level stands on.</summary>
    public int CopiesToGive => Held() is var (level, spare) && level > 0 ? spare - StepFrom(level).Start : 0;

    public bool DimEnabled { get => DimObj is { Active: true }; set => DimObj?.Active = value; }

    protected override void OnCreate()
    {
        if (Node.Get<Button>() is not { } button)
            return;

        button.Clicked += onClickItem;
        button.Refused += () => refusalListener?.Invoke(Idx);
    }

    public void Init(int idx, bool btnEnabled)
    {
        isEnableBtn = btnEnabled;
        SelectCnt = 0;
        mInfo = Tables.Get<Card>().GetData(idx);
        DrawInfo();
        SetInfo();
    }

    /// <summary>Draws what depends on the player's record and on the selection.</summary>
    public void SetInfo()
    {
        Tween.Kill(this);
        var (level, spare) = Held();
        var (start, end) = StepFrom(level);
        bool ready = spare >= end;
        int shown = spare - start - SelectCnt;

        DimEnabled = level == 0;
        if (Node.Get<Button>() is { } button)
        {
            // A card that is not owned ignores a tap, unless its owner answers with why.
            button.Enabled = isEnableBtn && (level != 0 || refusalListener is not null);
            button.Interactable = level != 0;
        }

        ShowProgress(true);
        CardLevel.Text = $"{level}";
        CardMaxExp.Text = $"/{end - start}";
        CardExpSlider.FillAmount = ready ? 1 : (float)shown / (end - start);
        DrawCopies(shown, ready);
        EnableUpgradeObj.Active = ready && level < Tables.Get<Card>().GetData(Idx).MaxLevel();
        Selection?.Active = SelectCnt > 0;
        selectCntText?.Text = $"{SelectCnt}";
    }

    public void CardBGtoFrameColor() => Face.CardBGtoFrameColor();

    /// <summary>Shows the card as just drawn from a box: a count in place of the player's progress.</summary>
    public void SetGachaStyle(int cnt)
    {
        ShowProgress(false);
        GachaCnt.Text = $"x{cnt}";
        DimEnabled = EnableUpgradeObj.Active = false;
    }

    /// <summary>Counts up copies that are drawn but not granted yet.</summary>
    public void StartGachaAni(int cnt)
    {
        Tween.Kill(this);
        var (level, spare) = Held();
        // The first copy becomes the card itself.
        if (level == 0)
            (level, cnt) = (1, cnt - 1);

        var (start, end) = StepFrom(level);
        int from = spare - start - SelectCnt;
        int step = end - start;
        ShowProgress(true);
        CardLevel.Text = $"{level}";
        DrawCopies(from, from >= step);
        DimEnabled = EnableUpgradeObj.Active = false;
        CardExpSlider.FillTo(spare < end ? (float)(from + cnt) / step : 1, CountUpSeconds).WithId(this);
        Tweens.Count(Node, from, from + cnt, CountUpSeconds, copies => DrawCopies((int)copies, copies >= step)).WithId(this);
    }

    /// <summary>The listener hears the card's id when the cell is tapped.</summary>
    public void SetItemListener(Action<int>? callback) => clickListener = callback;

    /// <summary>Hears a tap on a card that is not owned. Set it before <see cref="Init"/>.</summary>
    public void SetRefusalListener(Action<int>? callback) => refusalListener = callback;

    /// <summary>Adds a listener that hears the card's id after the cell's button has taken a picked copy back.</summary>
    public void SetDeselectListener(Action<int> callback) => deselectBtn?.Clicked += () =>
    {
        DeSelect();
        callback(Idx);
    };

    /// <summary>Picks one more copy, unless the rest are what the card's level stands on.</summary>
    public bool CountingSelect()
    {
        if (SelectCnt >= CopiesToGive)
            return false;

        Select(SelectCnt + 1);
        return true;
    }

    public void DeSelect() => Select(Math.Max(0, SelectCnt - 1));

    public void CancelAllSelect() => Select(0);

    public void onClickItem() => clickListener?.Invoke(Idx);

    private void DrawInfo()
    {
        Face.Draw(mInfo);
        rebirthRoot.Active = UtilityVerdane.IsRebirthManagerType(mInfo.type);
        rebirthCnt.Text = $"{User.Rebirth}";
    }

    private void Select(int copies)
    {
        SelectCnt = copies;
        SetInfo();
    }

    private void ShowProgress(bool show)
    {
        LevelTag.Active = Copies.Active = show;
        GachaCnt.Active = !show;
    }

    private void DrawCopies(int copies, bool full)
    {
        originHueShift ??= fillHSV.HueShift;
        fillHSV.HueShift = full ? 0 : originHueShift.Value;
        CardExp.Text = $"{copies}";
    }

    private (int Level, int Spare) Held() => User.GetManagerData(Idx) is { } card ? (card.ManagerLv, card.ManagerCount) : (0, 0);

    // Copies are never used up, so a level's step runs from the threshold that opened it to the next.
    private (int Start, int End) StepFrom(int level) => level < 2 ? (0, Need(1)) : (Need(level - 1), Need(level));

    private int Need(int level) => Tables.Get<Card>().GetUpgradeData(Idx, level).needCard;
}
