/*
 * Shows the tower from the reached floor upwards and plays the jumps. Each showing renumbers the
 * pooled floors in itemList and puts the cat back on its perch, taking step and points from User.
 * A click books the step and the prize in User first, then animates cat and tower, and opens the
 * receipt when the sequence ends.
 */
namespace Korvine.Game;

/// <summary>The endless tower that a cat climbs, one floor and one reward for each point that a purchase has earned.</summary>
[UIPath("UI/Popup/PopupIAPTower")]
public sealed class PopupIAPTower : UIBase
{
    private const int ExtraFloors = 5;
    private const float JumpPower = 100;
    private const float MoveSeconds = 0.5f;

    [Bind] private Node towerObj = null!;
    [Bind] private Node towerTrans = null!;
    [Bind] private Node ground = null!;
    [Bind] private Node catObj = null!;
    [Bind] private Node catStart = null!;
    [Bind] private Button JumpBtn = null!;
    [Bind] private Label remainPointText = null!;
    [Setting] private Template itemTower = null!;

    private readonly List<ItemTower> itemList = [];

    /// <summary>
    /// Needs a step of at least 1. If the list starts at floor 4 and the step is 6, this is
    /// itemList[2]; at step 0 the list starts at floor 1 and the index would be -1.
    /// </summary>
    private ItemTower ReachedFloor => itemList[User.IAPTowerStep - itemList[0].Floor];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        towerObj.Position = Vector2.Zero;
        while (itemList.Count < User.IAPPoint + ExtraFloors)
            AddFloor();
        int lowest = Math.Max(1, User.IAPTowerStep);
        foreach ((int place, ItemTower floor) in itemList.Index())
            floor.Set(lowest + place);

        ground.Active = lowest == 1;
        // Read after the tower is back at zero and the floors are set, because Set mirrors each
        // perch to its side.
        catObj.WorldPosition = (User.IAPTowerStep == 0 ? catStart : ReachedFloor.JumpPosition()).WorldPosition;
        if (User.IAPTowerStep == 0)
            catObj.Scale = catObj.Scale with { X = -MathF.Abs(catObj.Scale.X) };  // to the post, its tail clear of it
        ShowPoints();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        JumpBtn.Clicked += OnClickJump;
        ToastMessagePopup.ExplainRefusal(JumpBtn, () => ("", Loc.Text("str_toast_tower_no_jump")));
    }

    private void AddFloor()
    {
        ItemTower floor = itemTower.Instantiate<ItemTower>(towerTrans);
        floor.Node.Y = itemList.Count * floor.Node.Height;
        itemList.Add(floor);
    }

    private void ShowPoints()
    {
        remainPointText.Text = $"{User.IAPPoint} / 1";
        JumpBtn.Interactable = User.IAPPoint > 0;
    }

    private void EnableButtons(bool enabled)
    {
        JumpBtn.Enabled = enabled;
        closeBtn?.Enabled = enabled;
    }

    private void OnClickJump()
    {
        if (User.IAPPoint <= 0)
            return;

        // Must precede ReachedFloor, which reads the new step. The prize is granted before the
        // animation, so it does not depend on the sequence finishing.
        User.StepUpIAPTower();
        ItemTower next = ReachedFloor;
        if (next.Prize is { } prize)
            User.SetReward(prize, refreshHUD: false);
        ShowPoints();
        // A second jump during the move would take its target from a half-lowered tower.
        EnableButtons(false);

        Vector2 perch = catObj.Parent!.ToLocal(next.JumpPosition().WorldPosition);
        catObj.Scale = catObj.Scale with { X = MathF.CopySign(catObj.Scale.X, perch.X) };
        Sequence sequence = new Sequence(Node).Append(catObj.JumpTo(perch, JumpPower, 1, MoveSeconds));
        // The jump to floor 1 leaves the tower where it is; later ones lower it by one floor.
        if (next.Floor > 1)
            sequence.Append(towerObj.MoveYTo(towerObj.Y - next.Node.Height, MoveSeconds).WithEase(Ease.InOutSine));
        sequence.OnComplete(() =>
        {
            next.SetEarn();
            EnableButtons(true);
        });
    }
}
