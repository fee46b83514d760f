namespace Korvine.Engine;

/// <summary>One component of a timbre. <paramref name="Decay"/> is the seconds in which it falls by 60 dB.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Decay, bool IsNoise);

/// <summary>A timbre from <c>content/audio/instruments/</c>: a few overtones that die away, under one envelope.</summary>
internal sealed record Instrument(float Attack, float Release, float Vibrato, Overtone[] Overtones)
{
    public const string Folder = "audio/instruments";

    // Any faster edge is heard as a click.
    private const float ShortestEdge = 0.002f;

    public static Instrument Load(ContentFolder content, Yaml name)
    {
        string path = $"{Folder}/{name.Text}.yaml";
        return content.Exists(path)
            ? content.Cached(path, () => Read(content.ReadYaml(path)))
            : throw name.Error($"there is no instrument '{name.Text}'");
    }

    private static Instrument Read(Yaml yaml)
    {
        yaml.AllowKeys("attack", "release", "vibrato", "overtones");
        Overtone[] overtones = [.. yaml.Required("overtones").Items.Select(ReadOvertone)];
        return new Instrument(
            yaml.Required("attack").Within(ShortestEdge, 5),
            yaml.Required("release").Within(ShortestEdge, 5),
            yaml["vibrato"]?.Within(0, 2) ?? 0,
            overtones.Length > 0 ? overtones : throw yaml.Error("an instrument needs an overtone"));
    }

    private static Overtone ReadOvertone(Yaml yaml)
    {
        yaml.AllowKeys("ratio", "level", "decay", "noise");
        return new Overtone(
            yaml.Required("ratio").Within(0.1f, 100),
            yaml.Required("level").Within(0, 1),
            yaml["decay"]?.Within(0.01f, 30) ?? float.PositiveInfinity,
            yaml["noise"]?.Bool ?? false);
    }
}
