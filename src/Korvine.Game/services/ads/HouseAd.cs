namespace Korvine.Game;

/// <summary>The full-screen card that plays in place of an advertisement. It ends by itself unless closed early.</summary>
public sealed class HouseAd : Component
{
    public const int Seconds = 5;

    private const int Slogans = 4;

    [Bind] private Label Slogan = null!;
    [Bind] private Label Countdown = null!;
    [Bind] private Image Fill = null!;
    [Bind] private Node RewardNote = null!;
    [Bind] private Button closeBtn = null!;

    private bool skipped;

    /// <param name="ended">Told whether the card was watched to its end.</param>
    public void Play(bool rewarded, Action<bool> ended)
    {
        Slogan.Text = Loc.Text($"str_house_ad_slogan_{Scene.CosmeticRandom.Next(Slogans) + 1}");
        RewardNote.Active = rewarded;
        closeBtn.Clicked += () => skipped = true;
        StartRoutine(Playing(rewarded ? "str_house_ad_reward_in" : "str_house_ad_back_in", ended));
    }

    private IEnumerable<Wait> Playing(string countdownKey, Action<bool> ended)
    {
        int shown = 0;
        for (float left = Seconds; left > 0 && !skipped; left -= Time.UnscaledDelta)
        {
            Fill.FillAmount = 1 - left / Seconds;
            if ((int)MathF.Ceiling(left) is var whole && whole != shown)
                Countdown.Text = Loc.Text(countdownKey, shown = whole);
            yield return Wait.NextFrame;
        }

        Node.Destroy();
        ended(!skipped);
    }
}
