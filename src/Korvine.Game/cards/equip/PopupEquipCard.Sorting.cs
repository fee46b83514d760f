/*
 * Orders the owned cards and runs the dropdown that picks the order. An option's click goes to
 * SetSorting, which calls RefreshList, whose sort comes back to CompareForList and Measure. Init
 * goes through SetSorting too, and that is how the popup's lists are first drawn.
 */
namespace Korvine.Game;

public sealed partial class PopupEquipCard
{
    private const float UnfoldSeconds = 0.2f;

    [Bind] private Button sortingDropdown = null!;
    [Bind] private Label sortingText = null!;
    [Bind] private Node sortingArrow = null!;
    [Bind] private Node ascendingArrow = null!;
    [Bind] private Node descendingArrow = null!;
    [Bind] private Node sortingList = null!;

    /// <summary>One option for each <see cref="E_SORTING"/>, in its order.</summary>
    [Bind] private Button[] sortingObj = [];

    /// <summary>The highlight of each option.</summary>
    [Bind] private Node[] sortingChosen = [];

    private E_SORTING curSorting;

    /// <summary>
    /// The order matters: a value is also the index of its option, and each measure takes two
    /// neighbours, from which the label's number is worked out.
    /// </summary>
    public enum E_SORTING
    {
        E_Grade_Des,
        E_Grade_Asc,
        E_Skill_Des,
        E_Skill_Asc,
        E_Level_Des,
        E_Level_Asc,
    }

    private bool IsAscending => curSorting is E_SORTING.E_Grade_Asc or E_SORTING.E_Skill_Asc or E_SORTING.E_Level_Asc;

    private void InitToggle()
    {
        sortingDropdown.Clicked += () => ShowToggle(!sortingList.Active);
        foreach ((int i, Button option) in sortingObj.Index())
            option.Clicked += () => SetSorting((E_SORTING)i);
    }

    private void SetSorting(E_SORTING sorting)
    {
        // Set before the rest, because IsAscending and the sort in RefreshList read it.
        curSorting = sorting;
        // Both directions share a label: E_Skill_Des is 2 and E_Skill_Asc is 3, and each gives 2.
        sortingText.Text = Loc.Text($"str_sorting_0{(int)sorting / 2 + 1}");
        (ascendingArrow.Active, descendingArrow.Active) = (IsAscending, !IsAscending);
        foreach ((int i, Node highlight) in sortingChosen.Index())
            highlight.Active = i == (int)sorting;

        RefreshList();
        ShowToggle(false);
    }

    private void ShowToggle(bool isView)
    {
        sortingArrow.Scale = new Vector2(1, isView ? -1 : 1);
        if (!isView && !sortingList.Active)
            return;

        // Stops a fold still under way, whose end would otherwise hide a list that is just being
        // opened.
        Tween.Kill(sortingList);
        if (isView)
            (sortingList.Active, sortingList.Scale) = (true, Vector2.UnitX);
        sortingDropdown.Enabled = false;
        sortingList.ScaleTo(isView ? Vector2.One : Vector2.UnitX, UnfoldSeconds).WithId(sortingList)
            .OnComplete(() => (sortingList.Active, sortingDropdown.Enabled) = (isView, true));
    }

    // By the chosen measure, and cards that measure the same by their number.
    private int CompareForList(CardData one, CardData other)
    {
        int order = Measure(one).CompareTo(Measure(other));
        // Ties keep rising numbers in both directions, as List.Sort does not preserve the order of
        // equals.
        return order != 0 ? (IsAscending ? order : -order) : one.idx.CompareTo(other.idx);
    }

    private float Measure(CardData card) => curSorting switch
    {
        E_SORTING.E_Grade_Des or E_SORTING.E_Grade_Asc => card.grade,
        E_SORTING.E_Skill_Des or E_SORTING.E_Skill_Asc => CardRanking.Strength(card.idx, mRoomIdx),
        _ => CardRanking.Level(card.idx),
    };
}
