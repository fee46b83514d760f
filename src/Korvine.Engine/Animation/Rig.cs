using System.Reflection;

namespace Korvine.Engine;

/// <summary>An animation set tied to the nodes and event methods of one animator.</summary>
internal sealed class Rig
{
    private readonly Node[] nodes;
    private readonly Pose[] poses;
    private readonly Pose[] fadingFrom;
    private readonly Dictionary<Yaml, Action> events = [];

    /// <exception cref="ContentException">The set names a node or a method that is not there.</exception>
    public Rig(AnimationSet set, Node root)
    {
        Set = set;
        nodes = [.. set.Targets.Select(path => root.Find(path.Text)
            ?? throw path.Error($"there is no node '{path.Text}' below '{root}'"))];
        poses = new Pose[nodes.Length];
        fadingFrom = new Pose[nodes.Length];
        foreach (AnimationState state in set.States)
        {
            foreach (KeyTrack track in state.Tracks)
                track.Check(nodes[track.Target]);
            foreach (var (_, method) in state.Events)
            {
                events[method] = FindMethod(root, method.Text)
                    ?? throw method.Error($"nothing at or above '{root}' has a method '{method.Text}()'");
            }
        }
    }

    public AnimationSet Set { get; }

    /// <summary>Keeps the present poses as the start of a blend.</summary>
    public void HoldPoses()
    {
        for (int i = 0; i < nodes.Length; i++)
            fadingFrom[i] = nodes[i].Pose;
    }

    /// <param name="blend">0 shows the held poses, 1 the state's own.</param>
    public void Show(AnimationState state, float time, float blend)
    {
        Array.Fill(poses, Pose.Rest);
        foreach (KeyTrack track in state.Tracks)
            track.Apply(time, nodes[track.Target], ref poses[track.Target]);
        for (int i = 0; i < nodes.Length; i++)
            nodes[i].Pose = blend < 1 ? Pose.Lerp(fadingFrom[i], poses[i], blend) : poses[i];
    }

    public void Raise(Yaml method) => Log.Guard(events[method]);

    private static Action? FindMethod(Node? node, string name)
    {
        if (node is null)
            return null;

        foreach (Component component in node.ComponentSpan)
        {
            if (component.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, []) is { } method)
                return method.CreateDelegate<Action>(component);
        }

        return FindMethod(node.Parent, name);
    }
}
