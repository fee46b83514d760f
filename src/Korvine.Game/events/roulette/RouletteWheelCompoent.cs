namespace Korvine.Game;

/// <summary>
/// The wheel of <c>kit/RouletteWheel</c>, which shows a reward group. It decides nothing: it is told where to stop.
/// </summary>
public sealed class RouletteWheelCompoent : Component
{
    private const int ROULETTE_ROUND_CNT = 5;
    private const float SEC_PER_ONE_ROUND = 1.2f;
    private const float SectorDegrees = 45;

    // How near a peg must come to push the pointer aside, and how far it does.
    private const float PegReachDegrees = 10;
    private const float PointerSwingDegrees = 26;

    [Bind] private List<WheelSector> Sector = null!;
    [Bind] private Node WheelTargetObj = null!;
    [Bind] private Node rouletteWheelTween = null!;
    [Bind] private Node Pointer = null!;

    private Tween? spin;
    private float sectorAtPointer;

    public void Fill(int group)
    {
        foreach ((WheelSector sector, RandomGroupData prize) in Sector.Zip(Tables.Get<RandomGroup>().RowsOf(group)))
            sector.Set(prize);
        FaceUp(WheelTargetObj.Rotation);
        HideHighlight();
    }

    public void HideHighlight() => rouletteWheelTween.Active = false;

    /// <summary>Turns clockwise and slows down, until the first sector with this reward is under the pointer.</summary>
    public void SpinTo(int rewardIdx, Action stopped)
    {
        float target = SectorDegrees * Sector.FindIndex(sector => sector.Prize?.reward_idx == rewardIdx);
        HideHighlight();
        spin = Tweens.Number(Node, ROULETTE_ROUND_CNT * 360, target, ROULETTE_ROUND_CNT * SEC_PER_ONE_ROUND, Turn)
            .WithEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                spin = null;
                rouletteWheelTween.Active = true;
                stopped();
            });
    }

    public void Skip() => spin?.Complete();

    private void FaceUp(float degrees)
    {
        foreach (WheelSector sector in Sector)
            sector.FaceUp(degrees);
    }

    private void Turn(float degrees)
    {
        float nearest = MathF.Round(degrees / SectorDegrees);
        float toPeg = SectorDegrees / 2 - MathF.Abs(degrees - nearest * SectorDegrees);
        WheelTargetObj.Rotation = degrees;
        FaceUp(degrees);
        Pointer.Rotation = PointerSwingDegrees * MathF.Max(0, 1 - toPeg / PegReachDegrees);
        if (nearest != sectorAtPointer)
            Sound.PlaySound("wheel_tick");
        sectorAtPointer = nearest;
    }
}
