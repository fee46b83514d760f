/*
 * Runs a headless game for wheel tests and lets them compare the prize under the pointer with what
 * the player holds. A test starts the game through Running or StartWith, spins and skips, reads
 * UnderPointer, then collects and compares Held before and after.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Game.Tests;

/// <summary>A running game, and ways to read its wheel and the player's belongings.</summary>
public abstract class WheelTest : IDisposable
{
    private AlteredContent? content;
    private HeadlessGame? game;

    protected HeadlessGame Running => game ??= new HeadlessGame().StartPastTutorials();

    protected Driver Driver => Running.Driver;

    public void Dispose()
    {
        // The game goes first because it may be running on the content's folder.
        game?.Dispose();
        content?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Reward RewardOf(RandomGroupData row) => new((RewardType)row.reward_type, row.reward_idx, row.reward_value);

    /// <summary>
    /// A held card counts as ManagerCount + 1, so a count of 2 gives 3, while a missing card or
    /// item gives 0.
    /// </summary>
    protected static BigInteger Held(Reward reward) => (reward.Kind, reward.Idx) switch
    {
        (RewardType.Card, _) => User.Mode.FindCard(reward.Idx)?.ManagerCount + 1 ?? 0,
        (RewardType.Item, _) => User.Mode.FindItem(reward.Idx)?.Count ?? 0,
        (_, CASH_ITEM_IDX) => User.Cash.Value,
        (_, HOTDOG_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX) => User.Hotdog.Value,
        _ => User.Money.Value,
    };

    /// <summary>Goes by where things are on the screen: the prize that hangs straight below the pointer.</summary>
    protected static Reward UnderPointer(UIBase popup)
    {
        Vector2 pointer = popup.Node.Find("Pointer")!.WorldPosition;
        Vector2 hub = popup.Node.Find("Hub")!.WorldPosition;
        // The sector opposite can line up with the pointer too, so the icon must also lie above
        // the hub; exactly one may match.
        WheelSector sector = Assert.Single(popup.Node.GetAllInChildren<WheelSector>(), sector =>
            sector.Node.Find("rewardsImg")!.WorldPosition is var icon && MathF.Abs(icon.X - pointer.X) < 1 && icon.Y > hub.Y);
        return RewardOf(sector.Prize!);
    }

    /// <summary>
    /// Call it before the first use of Running, which would otherwise start a game on unaltered
    /// content.
    /// </summary>
    protected void StartWith(string file, string text)
    {
        content = new AlteredContent(file, text);
        game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
    }

    protected void SpinAndSkip(string button = "runBtn")
    {
        Driver.ClickWhenReady(button);
        Driver.ClickWhenReady("skipBtn");
    }

    protected void Collect(string button)
    {
        PopupReward popup = Running.WaitFor<PopupReward>();
        Driver.ClickWhenReady($"{popup.Node.Name}/{button}");
        Running.Host.RunUntil(() => !popup.Active);
    }
}
