using R3;

namespace Korvine.Game;

/// <summary>Mirrors its node whenever a room faces right. Inside that room's picture, this undoes the mirroring.</summary>
public sealed class CopyScaleComponent : Component
{
    /// <summary>The room to follow. Below 1, it is the first room of <see cref="targetRoomType"/>.</summary>
    [Setting] private int targetRoomIdx = -1;
    [Setting] private Config.E_ROOMTYPE targetRoomType = Config.E_ROOMTYPE.E_CREATE_ROOM;

    private Vector2 originScale;

    protected override void OnCreate()
    {
        originScale = Node.Scale;
        PrisonRoom? room =
            targetRoomIdx >= 1 ? InGame.GetPrisonRoomByIdx(targetRoomIdx) : InGame.GetPrisonRoomByType(targetRoomType);
        room?.RoomDir.Subscribe(ChangeDir).AddTo(UntilDestroyed);
    }

    private void ChangeDir(PrisonRoom.E_DIR dir) => Node.Scale = Node.Scale with { X = originScale.X * (int)dir };
}
