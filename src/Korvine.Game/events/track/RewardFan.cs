namespace Korvine.Game;

/// <summary>Flies rewards one after another, spread evenly across the middle of the screen. It grants nothing.</summary>
internal static class RewardFan
{
    private const float SecondsApart = 0.2f;

    public static Vector2 HomeButton => UI.GetUI<HUDBottom>()?.GetHomeBtnPos() ?? Screen.Rect.Center;

    public static void Play(
        IReadOnlyList<Reward> rewards, Vector2 start, Func<Reward, Vector2> endOf, Action? onLanding = null)
    {
        Rect screen = Screen.Rect;
        float spacing = screen.Size.X / (rewards.Count + 1);
        foreach ((int index, Reward reward) in rewards.Index())
        {
            var middle = new Vector2(screen.Min.X + spacing * (index + 1), screen.Center.Y);

            // On the root, to outlive the popup that is closing. A flight still waiting for its turn counts as on its way.
            Action takenOff = Airborne.Take();
            Root.After(Wait.Seconds(index * SecondsApart), () =>
            {
                UtilityVerdane.GoodsGetEffect(
                    start, middle, endOf(reward), (int)reward.Kind, reward.Idx,
                    UtilityVerdane.AmountText((int)reward.Kind, reward.Idx, reward.Count), onLanding);
                takenOff();
            });
        }
    }

    /// <summary>Flies rewards to where the HUD keeps them.</summary>
    public static void Play(IReadOnlyList<Reward> rewards, Vector2 start, Action? onLanding = null) =>
        Play(rewards, start, reward => Root.GetRewardEndPos((int)reward.Kind, reward.Idx), onLanding);
}
