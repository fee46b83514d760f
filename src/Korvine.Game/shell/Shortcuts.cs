global using static Korvine.Game.Shortcuts;

namespace Korvine.Game;

/// <summary>Short names, usable everywhere in the game, for what nearly every screen and rule reaches for.</summary>
public static class Shortcuts
{
    public static GameRoot Root => GameRoot.Instance;

    public static UISystem UI => Root.UISystem;

    public static UserDataSystem User => Root.UserData;

    public static InGameBase InGame => InGameBase.instance;

    public static SoundPlayer Sound => SoundPlayer.Instance;

    public static QorAdProp Ads => Root.PluginSystem.ADProp;

    public static QorAnalyticsProp Analytics => Root.PluginSystem.AnalyticsProp;

    /// <summary>The trusted local time.</summary>
    public static DateTime Now => TimeSystem.GetCurTime();
}
