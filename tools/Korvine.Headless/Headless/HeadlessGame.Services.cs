using System.Text.Json.Nodes;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Sits through the advertisement that has just been asked for.</summary>
    public void WatchAd()
    {
        Host.RunUntil(() => Ads.IsShowing, limit: 5);
        Host.RunUntil(() => !Ads.IsShowing);
        Host.Step();
    }

    /// <summary>Closes the advertisement that has just been asked for before it ends.</summary>
    public void SkipAd()
    {
        Driver.ClickWhenReady("HouseAd/closeBtn");
        Host.Step();
    }

    /// <summary>Sets the remote configuration of the next start.</summary>
    public HeadlessGame WithRemoteConfig(string json)
    {
        File.WriteAllText(Path.Combine(DataDir, Game.QorRemoteProp.LocalFile), json);
        return this;
    }

    /// <summary>All that a service has been told, each as <c>m_spend_gem stage=001 ref=gacha</c>.</summary>
    public IReadOnlyList<string> Reported(string service = "analytics")
    {
        string path = Path.Combine(DataDir, service + ".jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => Describe(JsonNode.Parse(line)!))] : [];

        static string Describe(JsonNode line) =>
            line["event"] + string.Concat((line["parameters"]?.AsObject() ?? []).Select(pair => $" {pair.Key}={pair.Value}"));
    }
}
