/*
 * Plays the opening letter and the ending in a headless game, tapping nodes by name and reading
 * the screen back through the driver. Each test has a game of its own, disposed of with the test
 * class. Start leaves the opening story on screen, while StartPastTutorials skips ahead so that
 * the ending can be opened by hand. After a tap the tests run frames or wait on a condition before
 * they judge its effect.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class StoryTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheOpeningWaitsForTheTitleAndEndsAfterTheAnswer()
    {
        game.Start();
        Assert.False(game.Driver.IsShown("btnMessage"));
        // The node is taken before the story plays, because its destruction is checked on this
        // reference and not by another lookup.
        Node story = game.Driver.Find("PopupGameStart");

        game.PlayOpeningStory();
        game.Host.Run(4);
        Assert.True(story.IsDestroyed);
    }

    /// <summary>Players tap the words rather than the letter: once the letter has come, a tap on them opens it, and not before.</summary>
    [Fact]
    public void ATapOnTheNarratorOpensTheLetterOnceItHasCome()
    {
        game.Start();
        game.Host.RunUntil(() => game.Driver.CanClick("PopupGameStart/Narrator"));
        game.Driver.Click("PopupGameStart/Narrator");
        game.Host.RunUntil(() => game.Driver.CanClick("PopupGameStart/btnMessage"));
        // Time passes after the letter has come, so an early tap that had been remembered would
        // have opened the answers by now.
        game.Host.Run(1);
        Assert.False(game.Driver.IsShown("PopupGameStart/Answers"));

        game.Driver.Click("PopupGameStart/Narrator");
        game.Driver.ClickWhenReady("PopupGameStart/btnFirst");
        game.Host.RunUntil(() => !UI.IsShowing<PopupGameStart>());
    }

    [Fact]
    public void TheEndingIsReadSceneBySceneAndARebirthFollows()
    {
        game.StartPastTutorials();
        // The test itself links the two popups through OnClose, so the rebirth popup appears only
        // if the ending really closes.
        UI.OpenUI<PopupGameEnd>(OnClose: () => UI.OpenUI<PopupRebirth>());
        game.WaitFor<PopupGameEnd>();
        foreach (string key in new[] { "str_ending_text1", "str_ending_text2" })
        {
            // The buttons must be hidden again at the start of each scene; ClickWhenReady then
            // waits until they can be tapped.
            Assert.Equal((Loc.Text(key), false), (game.Driver.TextOf("textConversation"), game.Driver.IsShown("sceneEndBtns")));
            game.Driver.ClickWhenReady("sceneEndBtns");
        }

        Assert.False(game.Driver.IsShown("PopupGameEnd"));
        game.Driver.ClickWhenReady("PopupRebirth/yesBtn");
        game.WaitForReload();
        Assert.Equal(1, User.Rebirth);
    }

    /// <summary>A tap on the text first finishes the line being typed, and only the next tap goes on.</summary>
    [Fact]
    public void ATapOnTheEndingsTextFinishesTheLineAndThenGoesOn()
    {
        game.StartPastTutorials();
        UI.OpenUI<PopupGameEnd>();
        game.WaitFor<PopupGameEnd>();
        game.Host.Run(0.5f);
        Label text = game.Driver.Find("textConversation")!.Require<Label>();
        // This must hold before the tap: on a line already typed out, the tap would go on to the
        // next scene.
        Assert.True(text.VisibleCharacters < text.CharacterCount);

        game.Driver.Click("Narrator");
        game.Host.Step();
        // A finished line has int.MaxValue visible characters, not its own character count.
        Assert.Equal((int.MaxValue, true, Loc.Text("str_ending_text1")),
            (text.VisibleCharacters, game.Driver.IsShown("sceneEndBtns"), text.Text));

        game.Driver.Click("Narrator");
        game.Host.Step();
        Assert.Equal(Loc.Text("str_ending_text2"), text.Text);
        Assert.True(text.VisibleCharacters < text.CharacterCount);
    }
}
