namespace Korvine.Game;

/// <summary>Runs each tutorial scenario once for a player, one after the other, and knows the targets they point at.</summary>
public sealed class TutorialSystem : Component
{
    private readonly Dictionary<TutorialIdent, TutorialRegister> registerDic = [];

    // The first is running, and the others wait.
    private readonly List<TutorialMap> Active_ScenarioMap = [];
    private readonly List<Action> endCallbacks = [];

    /// <summary>
    /// Add a callback just before starting a key. It runs once, when no scenario is left: at once, if the key starts none
    /// and none is running. Adding one that is already waiting does not make it run twice.
    /// </summary>
    public event Action OnActiveTutoEnd
    {
        add
        {
            if (!endCallbacks.Contains(value))
                endCallbacks.Add(value);
        }

        remove => endCallbacks.Remove(value);
    }

    public TutorialMap? Running => Active_ScenarioMap.FirstOrDefault();

    public bool IsActive() => Active_ScenarioMap.Count > 0;

    /// <summary>Starts or queues the scenario of a key. It counts as done from now on, so a quit never replays it.</summary>
    public void StartTutorial(string key)
    {
        if (!User.Tutorial.Contains(key))
        {
            User.Tutorial.Add(key);
            User.Save(SaveDataType.UserData);
            if (FindScenario(key) is { } scenario)
                Queue(key, scenario);
        }

        RunEndCallbacks();
    }

    /// <summary>Drops all scenarios and undoes what their steps did to the game. The end callbacks go on waiting.</summary>
    public void CloseTuto()
    {
        if (!IsActive())
            return;

        Active_ScenarioMap.ForEach(map => map.Discard());
        Active_ScenarioMap.Clear();
        Time.Scale = 1;
        Root.CheatUIShow();
        InGame.FocusZoomOut();
        InGame.FirstItem?.Resume();
        InGame.TutorialUIVisible(true);
    }

    public void AddRegister(TutorialIdent index, TutorialRegister register) => registerDic[index] = register;

    /// <summary>The latest register of an identifier; null when there is none, or it has been destroyed.</summary>
    public TutorialRegister? GetRegister(TutorialIdent index) =>
        registerDic.GetValueOrDefault(index) is { IsDestroyed: false } register ? register : null;

    /// <summary>Drops the end callbacks too, for when the game that they would continue is about to be replaced.</summary>
    internal void ClearAll()
    {
        endCallbacks.Clear();
        CloseTuto();
    }

    internal void EndTuto()
    {
        Active_ScenarioMap.RemoveAt(0);
        InGame.TutorialUIVisible(!IsActive());
        Running?.StartMap();
        RunEndCallbacks();
    }

    /// <summary>A callback that starts a scenario makes those after it wait for that one too.</summary>
    internal void RunEndCallbacks()
    {
        while (!IsActive() && endCallbacks is [var next, ..])
        {
            endCallbacks.RemoveAt(0);
            Log.Guard(next);
        }
    }

    private static Template? FindScenario(string key)
    {
        try
        {
            return TutorialScenario.Find(Scene.Content, Scene.Templates, key);
        }
        catch (ContentException e)
        {
            Log.Error(e);
            return null;
        }
    }

    private void Queue(string key, Template scenario)
    {
        // It joins first: a closing popup may start a key of its own, and the steps may all end at once.
        var map = scenario.Instantiate<TutorialMap>(UI.UIRootT);
        Active_ScenarioMap.Add(map);
        if (key is not (TutorialKey.Seven or TutorialKey.Eleven))
            UI.ClosePopupAll();

        InGame.TutorialUIVisible(false);
        if (Running == map)
            map.StartMap();
    }
}
