/*
 * Plays the ability popup through its buttons on stage 6 and checks prices, effects and refunds.
 * Abilities are either bought with mini coins through a row's button or put straight into
 * User.AbilityData to set up a level. DoorValue reads a room's value with its buffs applied, which
 * shows whether a level has taken effect.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class AbilityTests : GameFixture
{
    private const int Entrance = 31101;
    private const int Lathe = 25;

    public AbilityTests() => Running.JumpToStage(6);

    private static BigInteger DoorValue => Root.RoomData(Entrance)!.BuffedStep(30)!.ObjectValue;

    [Fact]
    public void LevelsTakeEffectAndAResetRefundsThemExactly()
    {
        BigInteger plain = DoorValue;
        (User.MiniCoin.Value, User.Cash.Value) = (80, 99);
        // This level is added without paying, yet the reset at the end refunds 20 coins for it.
        User.AbilityData.Add(new AbilityData { AbilityIdx = Lathe, AbilityLv = 1 });
        ItemAbility row = Open().Rows[0];
        for (int level = 1; level <= 3; level++)
            Driver.Click(row.lvUpBtn.Node);
        // Three levels cost 75 of the 80 coins and raise the value by 90%. The 5 coins left do not
        // pay for a fourth, so the button is off.
        Assert.Equal((5, plain * 190 / 100, false), (User.MiniCoin.Value, DoorValue, row.lvUpBtn.Interactable));
        Assert.Contains("m_spend_ability stage=006 season=000 quantity=30 ref=1", Running.Reported());

        Driver.Click("PopupAbility/ResetBtn");
        Running.WaitFor<PopupAbilityReset>();
        Driver.Click("PopupAbilityReset/ResetBtn");
        // The reset costs 100 gems, so with 99 it must take nothing and leave both abilities in
        // place.
        Assert.Equal((99, 2), (User.Cash.Value, User.AbilityData.Count));

        Running.Host.Run(1);
        UI.CloseUI<PopupInsufficient>();
        User.EarnCash(1);
        Driver.ClickWhenReady("PopupAbilityReset/ResetBtn");
        Assert.Equal((plain, "Lv.0"), (DoorValue, TextOf(row, "titleText")[..4]));
        // Killing the game right after the reset shows that refund, price and emptied list were
        // already saved.
        Running.Kill();
        Running.Launch().Host.RunUntil(() => User.StageIdx.Value == 6);
        Assert.Equal((80 + 20, 0, 0), (User.MiniCoin.Value, User.Cash.Value, User.AbilityData.Count));
    }

    [Fact]
    public void ResettingNoAbilitiesIsNotOfferedAndCostsNothing()
    {
        User.Cash.Value = 500;
        Open();
        Driver.Click("PopupAbility/ResetBtn");
        Running.Host.Run(1);
        // A popup may still be loading after a second, so not showing alone would not prove that
        // it was refused.
        Assert.False(UI.IsShowing<PopupAbilityReset>() || UI.IsLoading<PopupAbilityReset>());
        Assert.Equal(500, User.Cash.Value);
    }

    /// <summary>
    /// The last case holds the highest level: its gain reads MAX and it cannot be bought, although
    /// 1000 coins are at hand.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Earn 10% more", "+10%", true)]
    [InlineData(4, 2, "earning 60 min longer", "+30 min", true)]
    [InlineData(11, 7, "70 s sooner", "-10 s", true)]
    [InlineData(11, 8, "80 s sooner", "MAX", false)]
    public void ARowWordsItsEffectAndTheNextLevel(int idx, int level, string effect, string gain, bool canBuy)
    {
        User.MiniCoin.Value = 1000;
        if (level > 0)
            User.AbilityData.Add(new AbilityData { AbilityIdx = idx, AbilityLv = level });

        ItemAbility row = Open().Rows[idx - 1];
        Assert.Contains(effect, TextOf(row, "descText"));
        Assert.Equal((gain, canBuy), (TextOf(row, "buffValueText"), row.lvUpBtn.Interactable));
    }

    private static string TextOf(ItemAbility row, string label) => row.Node.Find(label)!.Require<Label>().Text;

    private PopupAbility Open()
    {
        Driver.ClickWhenReady("SharedBtn");
        return Running.WaitFor<PopupAbility>();
    }
}
