/*
 * Answers as an ad network would, but from a local template. Load marks a kind as ready in a later
 * frame, Show uses that mark up and opens the card, and End frees the screen and reports the
 * outcome. IsShowing spans Show to End, which keeps further kinds from being ready.
 */
namespace Korvine.Game;

/// <summary>Advertises nothing but the workshop itself, with a <see cref="HouseAd"/>.</summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private const string CardAddress = "UI/HouseAd";

    private readonly HashSet<AdKind> loaded = [];

    public event Action<AdKind, AdNews>? Reported;

    public bool IsShowing { get; private set; }

    public bool IsReady(AdKind kind) => !IsShowing && loaded.Contains(kind);

    public void Load(AdKind kind) => Root.StartRoutine(Loading(kind));

    public void Show(AdKind kind)
    {
        loaded.Remove(kind);
        IsShowing = true;
        Scene.Current.Loader.Load(CardAddress, Root.Node, Present, () => End(kind, AdNews.ShowFailed));

        void Present(Template template)
        {
            template.Instantiate<HouseAd>(Root.Node).Play(kind == AdKind.Rewarded, watched =>
            {
                // The reward must be reported first, because QorAdProp takes a Hidden without one
                // as a failed request.
                if (watched && kind == AdKind.Rewarded)
                    End(kind, AdNews.RewardEarned, AdNews.Hidden);
                else
                    End(kind, AdNews.Hidden);
            });
            Reported?.Invoke(kind, AdNews.Shown);
        }
    }

    private IEnumerable<Wait> Loading(AdKind kind)
    {
        do
            yield return Wait.NextFrame;
        while (IsShowing);

        loaded.Add(kind);
        Reported?.Invoke(kind, AdNews.Loaded);
    }

    private void End(AdKind kind, params ReadOnlySpan<AdNews> reports)
    {
        // Cleared before the reports, so that listeners already find the screen free.
        IsShowing = false;
        foreach (AdNews news in reports)
            Reported?.Invoke(kind, news);
    }
}
