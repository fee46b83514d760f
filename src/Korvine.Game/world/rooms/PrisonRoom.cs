namespace Korvine.Game;

/// <summary>One room of the stage map.</summary>
public sealed partial class PrisonRoom : Component
{
    public void RefreshRoomLevel()
    {
    }

    public int RoomIndex { get; private set; }

    public bool enableAddSlotUI { get; set; }

    public Event_Roulette? rouletteObj { get; private set; }

    public void Init(int index, int order, int realOrder) => RoomIndex = index;

    public void ReOrder(int order)
    {
    }

    public int GetRealOrder() => 0;

    public Config.E_ROOMTYPE GetRoomType() => default;

    public PrisonSlot? getSlot(int idx) => null;

    public IReadOnlyList<Node> GetStakeOutJailerTrans() => [];

    public void setSlot()
    {
    }

    public void UpdateSlotPos()
    {
    }

    public void CheatUI(bool value)
    {
    }

    public void TutorialCheatUI(bool value)
    {
    }

    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = default!;

    public bool isOpend => false;

    public bool ViewIntoBus { get; set; }

    public int GetOrder() => 0;

    public Vector2 getStartTrans() => default;

    public Vector2 getEndTrans() => default;

    public Vector2 getFloorTrans() => default;

    public Vector2 getFinishTrans() => default;

    public Vector2 getEnterSlotTrans(int index) => default;

    public Vector2 getWorkSlotTrans(int index) => default;

    public void SetMoveStoreMoney(BigInteger money)
    {
    }
}
