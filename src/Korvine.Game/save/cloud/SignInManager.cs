namespace Korvine.Game;

/// <summary>Who the player is to the cloud.</summary>
public sealed class SignInManager
{
    public static SignInManager Instance => Scene.Current.Shared<SignInManager>();

    public void Activate()
    {
    }

    public void LogIn(Action<bool>? cb = null)
    {
    }
}
