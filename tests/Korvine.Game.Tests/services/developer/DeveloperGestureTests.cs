/*
 * Tests the tapped sequence that opens the developer's password window. Arm must come first: it
 * sets the key and password as remote configuration, starts the game and arms the gesture. Tap
 * then enters cells and tells whether the window shows.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class DeveloperGestureTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private int unlocked;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In 51168 the last three taps match, so wrong taps before them do no harm, but the 5 within
    /// 1658 breaks the sequence. An empty password, a single step or a cell beyond 9 must never
    /// open the window.
    /// </summary>
    [Theory]
    [InlineData("1;6;8", "purr", "51168", true)]
    [InlineData("1;6;8", "purr", "1658", false)]
    [InlineData("1;6;8", "", "168", false)]
    [InlineData("1", "purr", "1", false)]
    [InlineData("1;10", "purr", "19", false)]
    public void OnlyAValidSequenceWithAPasswordOpensTheWindow(string key, string password, string taps, bool opens)
    {
        Arm(key, password);
        Assert.Equal(opens, Tap(taps));
    }

    [Fact]
    public void TheThirdWrongPasswordLocksTheGesture()
    {
        Arm("1;6;8", "purr");
        foreach (string typed in new[] { "", "hiss", "purr", "Purr" })
        {
            Assert.True(Tap("168"));
            game.Driver.Type(typed);
            game.Driver.Click("EnterBtn");
            game.Host.Run(1);
        }

        // The empty text, "hiss" and "Purr" are the three wrong ones. The right password between
        // them unlocks once but does not reset the count.
        Assert.Equal(1, unlocked);
        Assert.False(Tap("168"));
    }

    private void Arm(string key, string password)
    {
        game.WithRemoteConfig($$"""{ "inGameCheatKey": "{{key}}", "inGameCheatPassword": "{{password}}" }""");
        game.StartPastTutorials();
        InGameCheatManager.ArmFromRemote(() => unlocked++);
    }

    // Under the lock, so that the taps press nothing that lies in their cells.
    private bool Tap(string cells)
    {
        UI.LockScreen(true);
        // Digits 1 to 9 number a grid by rows from the top left. Digit 6 is cell 5, in column 2
        // and row 1, which gives the point (200, 0).
        foreach (int cell in cells.Select(digit => digit - '1'))
            game.Driver.ClickAt(new Vector2((cell % 3 - 1) * 200, (1 - cell / 3) * 340));
        UI.LockScreen(false);
        game.Host.Run(1);
        return UI.IsShowing<PopupCheatPassword>();
    }
}
