namespace Korvine.Game;

public enum AdKind
{
    Interstitial,
    Rewarded,
}

public enum AdNews
{
    Loaded,
    LoadFailed,
    Shown,
    ShowFailed,

    /// <summary>Comes before <see cref="Hidden"/>.</summary>
    RewardEarned,
    Hidden,
}

/// <summary>A source of advertisements. It answers on the main thread, in a later frame than the call.</summary>
public interface IAdNetwork
{
    event Action<AdKind, AdNews>? Reported;

    /// <summary>Whether an advertisement covers the screen, or is about to.</summary>
    bool IsShowing { get; }

    bool IsReady(AdKind kind);

    void Load(AdKind kind);

    void Show(AdKind kind);
}
