/*
 * Builds the colour keys that the card grades and event themes call for, and reports those that
 * the colour file lacks.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Every card grade and every event theme has its colours; a missing key would silently show white.</summary>
public sealed class ColorKeyCheck : IContentCheck
{
    /// <summary>
    /// Each prefix must match the colour file's keys letter for letter, since the comparison is
    /// exact.
    /// </summary>
    private static readonly string[] themePrefixes =
    [
        "Event_Color_", "Event_Header_", "Event_RoomUI_", "Event_TextColort_Title_", "Event_TextColor_Desc_", "Event_QuestPink_",
    ];

    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        Dictionary<string, Color> colors = Config.ReadColors(content);
        IEnumerable<string> gradeKeys = Config.CARD_GRADE_STR.SelectMany(grade =>
            new[] { $"Card_{grade}_Bg", $"Card_{grade}_Frame", $"Card_{grade}_Frame_Outline", $"Card_Character_{grade}_Bg" });
        // The theme is padded to two digits, so theme 3 asks for Event_Color_03.
        IEnumerable<string> themeKeys = Table.Read<EventInfo>(content).DataList
            .SelectMany(season => themePrefixes.Select(prefix => $"{prefix}{season.theme:D2}"));

        // Except also drops repeats, so a key needed by two events of the same theme is reported
        // once.
        foreach (string key in gradeKeys.Concat(themeKeys).Except(colors.Keys))
            faults.Add(new SourceLine(Config.ColorFile), $"'{key}' is missing");
    });
}
