namespace Korvine.Game;

/// <summary>Who the player is to the cloud. A development build that is not signed in uses the test id of its settings.</summary>
public sealed class SignInManager
{
    private const string NoId = "-";

    private AccountFile? platform;
    private Account? user;

    public static SignInManager Instance => Scene.Current.Shared<SignInManager>();

    public bool IsLoggedIn => user is not null;

    public string UserId => Identity?.UserId ?? NoId;

    public bool IsValidateID => UserId is not ("" or NoId or "UnknownID");

    /// <summary>Proves to the server that a request comes from <see cref="UserId"/>.</summary>
    internal string Token => Identity?.Token ?? "";

    private Account? Identity =>
        user ?? (App.Settings.Development ? new Account(App.Settings.EditorKey, Token: App.Settings.EditorKey) : null);

    /// <summary>Chooses where sign-ins come from. Call it before <see cref="LogIn"/>.</summary>
    public void Activate() => platform ??= new AccountFile(DataFolder.Current.PathOf(AccountFile.FileName));

    /// <summary>A failure is only logged: the next cloud request is refused, and tries again.</summary>
    public void LogIn()
    {
        Log.Info("Login Test: Start");
        try
        {
            user = (platform ?? throw new InvalidOperationException("The sign-in has not been activated.")).ReadOrCreate();
            Log.Info("Login Test: Success");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Login Test: Function Call Result == False / {e.Message}");
        }
    }
}
