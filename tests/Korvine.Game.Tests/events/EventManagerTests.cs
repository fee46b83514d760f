/*
 * Replaces the event table with four rows and steps the game from one countdown to the next,
 * noting which row is open and whether it has started.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class EventManagerTests
{
    [Fact]
    public void TheFirstRowThatFitsIsOpenAndARowWithoutAnEndNeverIs()
    {
        using var content = new AlteredContent("tables/EventInfo.csv", """
            idx,name,start,end,theme,stage_idx,roulette_idx
            1,str_event_theme_01,01/01/2027 12:00:00,soon,1,101,39901
            2,str_event_theme_02,01/07/2027 12:00:00,01/08/2027 12:00:00,2,102,39901
            3,str_event_theme_01,always,01/09/2027 12:00:00,1,101,39901
            4,str_event_theme_02,01/10/2027 06:00:00,01/11/2027 12:00:00,2,102,39901
            """);
        using HeadlessGame game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        List<(int Open, bool Started)> seen = [];

        for (int countdown = 0; countdown < 4; countdown++)
        {
            seen.Add((Root.EventManager.current_opend_event_idx, Root.EventManager.isStartEvent));
            game.WaitOutCountdown().Host.Run(2);
        }

        // Row 1 never opens because its end is not a date. Row 3 has no start date and is open at
        // once; when it ends, row 4 is announced as not started, then starts, and -1 follows once
        // no row is left.
        Assert.Equal([(3, true), (4, false), (4, true), (-1, false)], seen);
    }
}
