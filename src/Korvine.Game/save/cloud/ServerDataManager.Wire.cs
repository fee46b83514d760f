namespace Korvine.Game;

// The names of these fields are the names on the wire. Dates are ticks of the device's local time; binaries are Base64.
public sealed partial class ServerDataManager
{
    internal const string SavePath = "SaveUserData";
    internal const string LoadPath = "LoadUserData";

    internal sealed record SendSaveData(string userid, long saveDate, string binary);

    internal sealed record SendLoadData(string userid);

    public record ResultData(int result)
    {
        public const int Failure = 0;
        public const int Success = 1;
    }

    public sealed record ResultLoadData(int result, Items items) : ResultData(result);

    /// <summary>A stored copy of a save.</summary>
    public sealed record Items(string binary, long saveDate, string userid);
}
