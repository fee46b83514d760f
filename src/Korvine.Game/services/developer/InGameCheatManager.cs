using System.Globalization;

namespace Korvine.Game;

/// <summary>
/// The way to the developer panel in a released game: a sequence of taps on an unseen grid, numbered from 1 at the top left,
/// and then a password. Both come from the remote configuration.
/// </summary>
public sealed class InGameCheatManager : Singleton<InGameCheatManager>
{
    private const int GridSize = 3;
    private const int WrongCountToLock = 3;

    private readonly Queue<int> _inputtedKey = new();
    private int[] _key = [];
    private string _password = "";
    private Action? _onEnable;
    private bool _isLocked;
    private int _currentWrongCount;

    /// <summary>Arms the gesture if the remote configuration carries one.</summary>
    public static void ArmFromRemote(Action onEnable)
    {
        if (QorRemoteProp.getRemoteValueStr("inGameCheatKey") is { Length: > 1 } key)
            Instance.SetCheatEvent(key, QorRemoteProp.getRemoteValueStr("inGameCheatPassword"), onEnable);
    }

    /// <param name="key">Cell numbers, separated by ";".</param>
    /// <param name="password">Without one, nothing is armed.</param>
    public void SetCheatEvent(string key, string password, Action onEnable)
    {
        int[] cells = Array.ConvertAll(key.Split(';'),
            part => int.TryParse(part, CultureInfo.InvariantCulture, out int cell) ? cell : int.MaxValue);
        if (cells.Max() > GridSize * GridSize)
        {
            Log.Info("Trying to set invalid key");
            _isLocked = true;
        }
        else if (password != "")
        {
            (_key, _password, _onEnable) = (cells, password, onEnable);
            _inputtedKey.Clear();
        }
    }

    protected override void Update()
    {
        if (!Scene.Input.WasPressed || _isLocked || _key.Length == 0 || UI.IsShowing<PopupCheatPassword>())
            return;

        _inputtedKey.Enqueue(CellAt(Scene.Input.PointerPosition));
        if (_inputtedKey.Count > _key.Length)
            _inputtedKey.Dequeue();
        if (!_inputtedKey.SequenceEqual(_key))
            return;

        _inputtedKey.Clear();
        AskForPassword();
    }

    private static int CellAt(Vector2 point)
    {
        int column = Math.Clamp((int)((0.5f + point.X / Screen.Width) * GridSize), 0, GridSize - 1);
        int row = Math.Clamp((int)((0.5f - point.Y / Screen.Height) * GridSize), 0, GridSize - 1);
        return column + 1 + GridSize * row;
    }

    private void AskForPassword() => UI.OpenUI<PopupCheatPassword>(window => window.Entered = Check, caching: false);

    private void Check(string typed)
    {
        if (typed == _password)
        {
            _onEnable?.Invoke();
            Log.Info("Cheat enabled");
        }
        else
        {
            _isLocked = ++_currentWrongCount >= WrongCountToLock;
            Log.Info("Wrong password");
        }
    }
}
