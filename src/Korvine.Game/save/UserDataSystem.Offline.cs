/*
 * Passes questions about the player's time away on to Absences, which does the work.
 */
namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public Absences Absences { get; }

    /// <inheritdoc cref="Absences.GetOfflineValue"/>
    public BigInteger GetOfflineValue(int timeSeconds) => Absences.GetOfflineValue(timeSeconds);

    /// <inheritdoc cref="Absences.GetUserLastLoginTime"/>
    public DateTime GetUserLastLoginTime() => Absences.GetUserLastLoginTime();

    public void SetUserLastLoginTime(DateTime time) => Absences.SetUserLastLoginTime(time);

    public void DeleteOfflineData() => Absences.DeleteOfflineData();

    /// <summary>
    /// Separate from DeleteOfflineData, so a caller that wants both gone calls both.
    /// </summary>
    public void DeleteEventOfflineData() => Absences.DeleteEventOfflineData();
}
