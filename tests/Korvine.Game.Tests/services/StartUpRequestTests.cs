/*
 * Runs start-up against a local TCP server and checks what the game takes from the answer: the
 * Date header as its time and the body as its remote configuration. StartAnswering prepares one
 * answer, launches the game and steps frames until it has started. The device's clock is set to a
 * different day from the server's, so the resulting time shows which source was used.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>The trusted time and the remote configuration, with and without a server.</summary>
public sealed class StartUpRequestTests : IDisposable
{
    /// <summary>
    /// 05:00 GMT is 14:00 in the game's zone, nine hours ahead. The device's own 01:00 UTC becomes
    /// 10:00 in the same way.
    /// </summary>
    private const string Dated = "Date: Tue, 03 Jan 2023 05:00:00 GMT";

    /// <summary>
    /// Port 0 lets the system choose a free port. It is known only after Start, which is why
    /// Address is worked out at each use.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly HeadlessGame game = new()
    {
        Clock = new ManualClock(
            new DateTimeOffset(2027, 1, 6, 1, 0, 0, TimeSpan.Zero),
            TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null)),
    };

    public StartUpRequestTests() => server.Start();

    private string Address => $"http://{server.LocalEndpoint}/";

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Only the first row may give the server's time; the others fall back to the device's 10:00.
    /// The latest date can be parsed, but adding the zone's nine hours would pass the end of the
    /// DateTime range.
    /// </summary>
    [Theory]
    [InlineData("200 OK", Dated, "01/03/2023 14:00")]
    [InlineData("200 OK", "Date: teatime", "01/06/2027 10:00")]
    [InlineData("200 OK", "Date: Mon, 01 Jan 0001 00:00:00 GMT", "01/06/2027 10:00")]
    [InlineData("200 OK", "Date: Fri, 31 Dec 9999 23:59:59 GMT", "01/06/2027 10:00")]
    [InlineData("500 Broken", Dated, "01/06/2027 10:00")]
    [InlineData(null, "", "01/06/2027 10:00")]
    public void TheServersDateIsTrustedOnlyInAGoodAnswer(string? status, string header, string expected)
    {
        game.Settings = new GameSettings { TimeServer = Address };
        StartAnswering(status, header);
        Assert.InRange((Now - TimeSystem.GetConvertUSTimeFromString(expected)).TotalSeconds, 0, 30);
    }

    [Fact]
    public void TheClockCountsTimeAwayButIgnoresTheDevicesClock()
    {
        game.Start();
        DateTime before = Now;
        // The device's clock jumps three days while the game is away for five seconds, and only
        // the five may count.
        game.Clock.Now += TimeSpan.FromDays(3);
        game.Host.StayAway(TimeSpan.FromSeconds(5));
        Assert.Equal(5, (Now - before).TotalSeconds, tolerance: 0.002);
    }

    [Fact]
    public void FetchedValuesReplaceTheOldOnesAndOutlastBadAnswers()
    {
        game.Settings = new GameSettings { RemoteConfigServer = Address };
        StartAnswering("200 OK", body: """{ "gone": "1" }""");
        Assert.True(QorRemoteProp.IsOn("gone"));

        (string Status, string Body)[] answers =
            [("200 OK", """{ "offline_min_time": 77 }"""), ("200 OK", "<html>"), ("200 OK", "[]"), ("404 Gone", "{}")];
        // The first answer brings 77 and lacks "gone", which must disappear. The page, the array
        // and the 404 must then change nothing. Each pass starts the game anew, so the 77 has to
        // come from what was stored.
        foreach (var (status, body) in answers)
        {
            game.Quit();
            StartAnswering(status, body: body);
            Assert.Equal((77, false), (Define.Value("offline_min_time"), QorRemoteProp.isRemoteConfig("gone")));
        }
    }

    /// <summary>
    /// A text, a fraction and a file that breaks off. The expected value is read straight from the
    /// packaged table, past any override.
    /// </summary>
    [Theory]
    [InlineData("""{ "offline_min_time": "soon" }""")]
    [InlineData("""{ "offline_min_time": 1.5 }""")]
    [InlineData("""{ "offline_min_time": """)]
    public void ABadLocalValueLeavesThePackagedOne(string json)
    {
        game.WithRemoteConfig(json).Start();
        Assert.Equal(Table.Read<Define>(game.Content).GetData("offline_min_time").value, Define.Value("offline_min_time"));
    }

    // Without a status the server stays silent. Game time creeps, since the request takes real time.
    private void StartAnswering(string? status, string header = Dated, string body = "")
    {
        // Content-Length is counted in characters, which equals the bytes sent only while the body
        // is ASCII.
        if (status is not null)
            _ = Task.Run(() => Answer($"HTTP/1.1 {status}\r\n{header}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));

        game.Launch();
        // Each frame advances 0.005 seconds of game time and sleeps for about as long, so that a
        // time limit in game time does not run out before the answer arrives.
        game.Host.FrameSeconds = 0.005f;
        game.Host.RunUntil(() =>
        {
            Thread.Sleep(5);
            return Root.HasStarted;
        });
    }

    private async Task Answer(string answer)
    {
        using TcpClient client = await server.AcceptTcpClientAsync();
        using var request = new StreamReader(client.GetStream());
        // An empty line ends the headers of an HTTP request, and null means that the client has
        // closed. The answer is written only after that.
        while (!string.IsNullOrEmpty(await request.ReadLineAsync()))
            continue;
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
    }
}
