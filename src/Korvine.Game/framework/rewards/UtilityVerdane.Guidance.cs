using System.Globalization;

namespace Korvine.Game;

public static partial class UtilityVerdane
{
    private const int RoomsBeginAbove = 30000;
    private const int LargestPlainQuestValue = 10000;
    private const string ArrowTemplate = "UI/Component/Arrow";
    private const float ArrowScale = 2;
    private const float ArrowSeconds = 3;

    /// <summary>How the amounts of a quest with this goal are written: whole up to 10,000, in the short form above.</summary>
    public static Func<BigInteger, string> QuestNotation(BigInteger goal) =>
        goal > LargestPlainQuestValue ? Utility.CalculateMoneyToString : Utility.CountToString;

    /// <summary>Fills the placeholders of a quest's text with its room or currency and its goal.</summary>
    public static string GetChangePromiseString(string input, int quest_object_idx, BigInteger quest_object_value)
    {
        string nameKey = quest_object_idx > RoomsBeginAbove
            ? Tables.Get<RoomInfo>().GetData(quest_object_idx).name
            : Tables.Get<Currency>().GetData(quest_object_idx).name;
        string goal = QuestNotation(quest_object_value)(quest_object_value);
        return input
            .Replace("{quest_object_idx}", Loc.Text(nameKey))
            .Replace("{quest_object_idx_origin}", quest_object_idx.ToString(CultureInfo.InvariantCulture))
            .Replace("{quest_value}", goal);
    }

    /// <summary>Scrolls the stage to a room and points for a moment at it, or at the place of its first manager.</summary>
    public static void FoucusRoomByIdx(int roomIdx, bool atManagers = false)
    {
        Node? target;
        if (Tables.Get<RoomInfo>().GetData(roomIdx).type == Config.ROULETTE_TYPE)
        {
            InGame.GotoRoulette();
            target = InGame.GetRoulette()?.GetSlot();
        }
        else
        {
            InGame.GotoRoom(roomIdx);
            PrisonRoom? room = InGame.GetPrisonRoomByIdx(roomIdx);
            target = atManagers ? room?.getJailer(0)?.btnJailer.Node ?? room?.Node : room?.Node;
        }

        if (target is null)
            return;

        Scene.Current.Loader.Load(ArrowTemplate, target, template =>
        {
            Node arrow = template.Instantiate(target);
            arrow.Scale = new Vector2(ArrowScale);
            arrow.Destroy(ArrowSeconds);
        });
    }

    /// <summary>Whether cards of a type show their reborn form.</summary>
    public static bool IsRebirthManagerType(int type) => Root.IsRebirth && (Config.E_CARDTYPE)type
        is Config.E_CARDTYPE.Manager or Config.E_CARDTYPE.Mental or Config.E_CARDTYPE.Physica
        or Config.E_CARDTYPE.Lake or Config.E_CARDTYPE.Forest;
}
