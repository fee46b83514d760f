/*
 * Checks each row of the Ability table by its type_idx, which must be unique. A cool-down code is
 * looked up first and has its top level compared with a Define value; any other code must be a
 * listed bonus or the idx of a room.
 */
using Qor;

namespace Korvine.Tools;

/// <summary>Each ability raises one thing that exists, and none can shorten a cool-down to nothing.</summary>
public sealed class AbilityCheck : RowCheck
{
    private static readonly int[] bonuses = [101, 201, 202, 302, 401, 501, 601, 602];

    private static readonly Dictionary<int, string> coolDowns = new()
    {
        [102] = "fly_ads_cooltime",
        [301] = "free_chest_cooltime",
        [402] = "ads_fish_cooltime",
    };

    protected override void Check()
    {
        HashSet<int> raised = [];
        foreach (var (ability, at) in Rows(Read<Ability>()))
        {
            Require(raised.Add(ability.type_idx), at, "an earlier ability has this type_idx");
            if (coolDowns.TryGetValue(ability.type_idx, out string? key))
            {
                // With basic_value 10, upgrade_value 5 and max_level 20 this is 110, so the Define
                // value must be at least 111; an equal value would leave no cool-down and fails.
                int atTopLevel = ability.basic_value + (ability.upgrade_value * ability.max_level);
                Require(atTopLevel < Read<Define>().GetData(key).value, at, $"the top level leaves nothing of {key}");
            }
            else
            {
                Require(bonuses.Contains(ability.type_idx) || Read<RoomInfo>().Contains(ability.type_idx), at,
                    "type_idx is neither a room nor a known code");
            }
        }
    }
}
