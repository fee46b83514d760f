/*
 * Carries the working selection into the player's data. Cards that work elsewhere are queued
 * first, and each yes enters StartEquipCheck again until the queue is empty. Then the slots are
 * written, the map is redrawn and the newcomers are animated, so a move left unconfirmed leaves
 * the saved staff as it was.
 */
namespace Korvine.Game;

public sealed partial class PopupEquipCard
{
    /// <summary>The chosen cards that work in other rooms, and whose move the player has yet to confirm.</summary>
    private Queue<int> checkCard = [];

    private void onClickCheckChange()
    {
        // Compared as sets, so order does not count: [7, 3] against a saved [3, 7] closes without
        // a question.
        if (curEquipManager.ToHashSet().SetEquals(beforeEquipManager))
            Hide();
        else
            UI.OpenUI<PopupEquipCloseConfirm>(popup => popup.ShowConfirm(onClickApply, Hide));
    }

    private void onClickApply()
    {
        checkCard = new(curEquipManager.Where(card => Tables.Get<Card>().getEquipRoom(card) is > 0 and var at && at != mRoomIdx));
        StartEquipCheck();
    }

    private void StartEquipCheck()
    {
        if (checkCard.TryDequeue(out int moving))
        {
            UI.OpenUI<PopupCardChange>(popup => popup.Init(moving, mRoomIdx, StartEquipCheck));
            return;
        }

        UI.CloseUI<PopupCardChange>();
        WriteSlots();
        RedrawMap();

        // Positions in the selection of the cards that were not here before: from [3, 7] to [7, 9]
        // gives [1].
        int[] aniJailer = [.. curEquipManager.Index().ExceptBy(beforeEquipManager, slot => slot.Item).Select(slot => slot.Index)];
        if (aniJailer.Length > 0)
        {
            bool setAuto = !beforeAuto && User.isRoomAuto(mRoomIdx, -1);
            if (IsRoulette)
                PlayRouletteEquipAni(setAuto, aniJailer);
            else
                PlayEquipAni(setAuto, aniJailer);
        }

        Hide();
    }

    private void WriteSlots()
    {
        // Slots count from 1, and they are emptied before the loop below fills them in the order
        // of the selection.
        for (int slot = 1; slot <= Config.MAX_JAILER_COUNT; slot++)
            record.UnEquipManager(slot);

        foreach (int card in curEquipManager)
        {
            if (Tables.Get<Card>().getEquipRoom(card) is > 0 and var other)
            {
                User.UnEquipmanager(other, card);
                InGame.GetPrisonRoomByIdx(other)?.equipManager();
            }

            if (IsRoulette)
                User.EquipRouletteManager(card);
            else
                User.EquipManager(mRoomIdx, card);
        }
    }

    private void RedrawMap()
    {
        if (IsRoulette)
        {
            InGame.GetRoulette()?.EquipJailer();
        }
        else if (InGame.GetPrisonRoomByIdx(mRoomIdx) is { } room)
        {
            room.equipManager();
            if (room.isAuto && InGame.Rooms.Count(any => any.isAuto) == 1)
                Analytics.SendWithStage("m_automate_layer", ("layer", $"{room.m_realOrder}"));
        }
    }
}
