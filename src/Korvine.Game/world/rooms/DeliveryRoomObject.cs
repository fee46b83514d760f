namespace Korvine.Game;

/// <summary>The end room's building, which has two more wall pictures for each side that it can face.</summary>
public sealed class DeliveryRoomObject : RoomObject
{
    [Bind] private Image[] wallImgs = [];

    public override void SetDirectionWall(bool right)
    {
        base.SetDirectionWall(right);
        if (wallImgs is not [var right1, var right2, var left1, var left2, ..])
            return;

        right1.Active = right2.Active = right;
        left1.Active = left2.Active = !right;
    }
}
