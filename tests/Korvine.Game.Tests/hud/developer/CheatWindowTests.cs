/*
 * Types into the developer panel and checks that it changes the game for valid input and leaves it
 * alone otherwise. The constructor opens the panel before each test; Submit then fills a field and
 * presses the button that acts on it. Most refusals are proved by comparing the values before and
 * after, so bad and good inputs can be mixed in one run and the final sum shows which were taken.
 */
using System.Globalization;
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class CheatWindowTests : GameFixture
{
    public CheatWindowTests() => Running.OpenDeveloperPanel();

    [Fact]
    public void AJumpTakesOnlyTheExactNumberOfAStageOfTheNormalGame()
    {
        // The texts 05 and a 5 after a space would pass a lenient parser as 5, so the text must
        // match the number exactly. The last two are well-formed numbers but no stages of the
        // normal game.
        foreach (string typed in new[] { "", "0", "-1", "05", " 5", "51", "101" })
        {
            Submit("ifStageIndex", typed, "btnGoStage");
            Assert.Equal(1, User.StageIdx.Value);
        }

        Submit("ifStageIndex", "5", "btnGoStage");
        Assert.Equal(5, User.StageIdx.Value);
        Assert.True(UI.IsShowing<HUDBottom>());
    }

    [Fact]
    public void TheEventRefusesJumpsAndDates()
    {
        // Entering the event changes the screen, so the panel is opened again.
        Running.EnterEvent().OpenDeveloperPanel();
        (int stage, int season, int year) = (User.StageIdx.Value, User.EventIdx.Value, Now.Year);
        Submit("ifStageIndex", "9", "btnGoStage");
        Driver.Click("btnSeasonal");

        Assert.Equal((stage, season, year), (User.StageIdx.Value, User.EventIdx.Value, Now.Year));
    }

    [Fact]
    public void ADateMovesTheClockAndDropsTheSeason()
    {
        // Gives the season a value first, so that its fall to -1 can be seen.
        User.EventIdx.Value = 3;
        Driver.Click("btnSeasonal");

        Assert.Equal((new DateTime(2031, 2, 7), 18, -1), (Now.Date, Now.Hour, User.EventIdx.Value));
    }

    [Fact]
    public void CurrenciesRefuseWhatIsNegativeMalformedOrTooLarge()
    {
        (int hotdogs, int gems, BigInteger money) = (User.Hotdog.Value, User.Cash.Value, User.Money.Value);
        // Ten to the twentieth fits neither an int nor a long, so just the money, a BigInteger,
        // can take it.
        const string Huge = "100000000000000000000";
        // A row's position is the option chosen in the dropdown: hotdogs, money, gems. Hotdogs
        // take just the 7, as 2147483647 is a valid int but would overflow the balance; money
        // takes just the huge amount; gems take just the 9.
        string[][] typedByCurrency = [["7", "-1", "2147483647", Huge], ["1e5", "-1", Huge], ["9", "x"]];
        foreach ((int currency, string[] amounts) in typedByCurrency.Index())
        {
            Driver.Click("drpCurrency");
            Driver.ClickWhenReady($"drpCurrency/Option{currency}");
            foreach (string typed in amounts)
                Submit("ifCurrencyValue", typed, "btnGetCurrency");
        }

        // The dropdown still stands on gems, so they gain a further 1,000,000 on top of the 9.
        Driver.Click("btnGetCurrencyMax");
        Assert.Equal((hotdogs + 7, gems + 1_000_009), (User.UIHotdog.Value, User.UICash.Value));
        Assert.Equal(money + BigInteger.Parse(Huge, CultureInfo.InvariantCulture), User.Money.Value);
    }

    [Fact]
    public void CardsComeSinglyOrAllThatTheModeHas()
    {
        // Tries an unknown card, a negative count, a good count and one that would overflow, in
        // that order.
        foreach (var (card, copies) in new[] { ("7", "1"), ("42101", "-4"), ("42101", "3"), ("42101", "2147483647") })
        {
            Fill("ifCardIndex", card);
            Submit("ifCardValue", copies, "btnGetCard");
        }

        Assert.Null(User.Mode.FindCard(7));
        Driver.Click("btnGetAllCard");
        Assert.Equal(12, User.Mode.FindCard(42101)!.ManagerCount);
        // The button for all cards keeps to the mode being played, so this card stays absent.
        Assert.Null(User.Mode.FindCard(41151));
    }

    [Fact]
    public void ATypedSpeedIsClamped()
    {
        // The 99 is cut to 10. NaN passes a float parser and slips through ordinary comparisons,
        // so it is tried second and must leave the 10 standing.
        foreach (string typed in new[] { "99", "NaN" })
        {
            Fill("ifTimeScale", typed);
            Driver.Tap(Key.Enter);
        }

        Assert.Equal((10, "10.00"), (Running.Host.Scene.Time.Scale, Driver.TextOf("txtTimeScale")));
    }

    [Fact]
    public void QuestsAreFilledAndOnlyThenReceived()
    {
        Driver.Click("btnQuestClear");
        Assert.NotEmpty(User.QuestData);
        // Filling brings each quest of stage 1 to the value its row asks for and leaves the reward
        // unclaimed.
        Assert.Equal(
            Qor.Tables.Get<Qor.StageQuest>().RowsOf(1).Select(row => (row.quest_value, false)),
            User.QuestData.Select(quest => (quest.QuestValue, quest.ReceviedReward)));

        Driver.Click("btnQuestClearAndReceived");
        Running.Host.Run(2);
        Assert.True(Driver.IsShown("HUDQuest/nextStageBtn"));
        // The test does not save, so the received rewards must already be stored when the game is
        // killed.
        Running.KillAndRestart();
        Assert.All(User.QuestData, quest => Assert.True(quest.ReceviedReward));
    }

    private void Fill(string field, string text)
    {
        // Typing adds to what the field holds, so it is emptied before the click gives it the
        // focus.
        Driver.Find(field).Require<TextField>().Text = "";
        Driver.Click(field);
        Driver.Type(text);
    }

    private void Submit(string field, string text, string button)
    {
        Fill(field, text);
        Driver.Click(button);
    }
}
