/*
 * Holds the sorted keys of one track and works out its value at a given time. The constructor
 * splits the name into node and property, and ReadKey packs each value but a sprite into a
 * Vector4, so that one interpolation serves them all. Check tests that a node can take the
 * property. Apply writes offset, rotation, scale and alpha to the pose it is given, and the other
 * properties straight to the node.
 */
namespace Korvine.Engine;

/// <summary>The keyframes of one property of one node.</summary>
internal sealed class KeyTrack
{
    private readonly Property property;
    private readonly Keyframe[] keys;
    private readonly SourceLine where;

    public KeyTrack(Yaml name, Yaml frames, Ease ease, ContentFolder content, Func<Yaml, int> targetIndex)
    {
        where = name.Where;
        int dot = name.Text.LastIndexOf('.');
        if (dot < 0)
            throw name.Error("a track is named 'Node.property'");

        // 'Arm.X' moves node 'Arm'; '.X', with nothing before the dot, gets the path '.'.
        Target = targetIndex(new Yaml(where, dot == 0 ? "." : name.Text[..dot]));
        // This must be set before the keys are read, since ReadKey chooses the format of a value
        // by it.
        property = new Yaml(where, name.Text[(dot + 1)..]).Enum<Property>();
        // A value that is not a map becomes a single key at time 0, which holds throughout.
        keys = frames.IsMap
            ? [.. frames.Entries.Select(entry => ReadKey(entry.Key, entry.Value, ease, content)).OrderBy(key => key.Time)]
            : [ReadKey(new Yaml(where, "0"), frames, ease, content)];
        if (keys.Length == 0)
            throw frames.Error("a track needs a key");
    }

    private enum Property
    {
        X,
        Y,
        At,
        Rotation,
        Scale,
        ScaleX,
        ScaleY,
        Alpha,
        Active,
        Sprite,
        Color,
        Fill,
        Width,
        Height,
    }

    public int Target { get; }

    public float End => keys[^1].Time;

    /// <summary>
    /// Called before Apply, this reports a missing image or graphic at the track's place in the
    /// content, rather than leaving it to Require.
    /// </summary>
    public void Check(Node node)
    {
        bool lacksImage = property is Property.Sprite or Property.Fill && node.Get<Image>() is null;
        if (lacksImage || (property is Property.Color && node.Get<Graphic>() is null))
            throw where.Error($"'{node}' draws nothing that has a {property}");
    }

    public void Apply(float time, Node node, ref Pose pose)
    {
        // Ends as the index of the first key later than the time. It is 0 before the first key,
        // whose value then holds, and keys.Length from the last key on, whose value stays.
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        ref readonly Keyframe from = ref keys[Math.Max(next - 1, 0)];
        Vector4 v = from.Value;
        // The ease is that of the key being approached. With 10 at time 0 and 20 at time 2, time
        // 0.5 is a fraction of 0.25, which a linear ease makes 12.5. The divisor is above 0, as
        // the next key is later than the time and the last one is not.
        if (next > 0 && next < keys.Length)
            v = Vector4.Lerp(v, keys[next].Value, keys[next].Ease.Apply((time - from.Time) / (keys[next].Time - from.Time)));

        switch (property)
        {
            case Property.X: pose = pose with { Offset = pose.Offset with { X = v.X } }; break;
            case Property.Y: pose = pose with { Offset = pose.Offset with { Y = v.X } }; break;
            case Property.At: pose = pose with { Offset = v.AsVector2() }; break;
            case Property.Rotation: pose = pose with { Rotation = v.X }; break;
            case Property.Scale: pose = pose with { Scale = v.AsVector2() }; break;
            case Property.ScaleX: pose = pose with { Scale = pose.Scale with { X = v.X } }; break;
            case Property.ScaleY: pose = pose with { Scale = pose.Scale with { Y = v.X } }; break;
            case Property.Alpha: pose = pose with { Alpha = Math.Clamp(v.X, 0, 1) }; break;
            // Switches at the key itself. The blended value would be above 0 during the whole way
            // from on to off.
            case Property.Active: node.Active = from.Value.X > 0; break;
            case Property.Sprite: node.Require<Image>().Sprite = from.Sprite; break;
            case Property.Color: node.Require<Graphic>().Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case Property.Fill: node.Require<Image>().FillAmount = v.X; break;
            case Property.Width: node.Width = v.X; break;
            case Property.Height: node.Height = v.X; break;
        }
    }

    private Keyframe ReadKey(Yaml key, Yaml value, Ease ease, ContentFolder content)
    {
        // '0.5 Linear' is a time and the ease towards that key; '0.5' alone takes the state's
        // ease.
        string[] words = key.Text.Split(' ', 2, StringSplitOptions.TrimEntries);
        Ease curve = words.Length > 1 ? new Yaml(key.Where, words[1]).Enum<Ease>() : ease;
        var frame = new Keyframe(new Yaml(key.Where, words[0]).Float, curve);
        // A single number fills all four components, which is why Apply reads X even for Y, ScaleY
        // or Height.
        return property switch
        {
            Property.Sprite => frame with { Sprite = SpriteLibrary.Of(content).Read(value) },
            Property.Color when Color.Read(value, content) is var c => frame with { Value = new Vector4(c.R, c.G, c.B, c.A) },
            Property.Active => frame with { Value = new Vector4(value.Bool ? 1 : 0) },
            Property.At or Property.Scale => frame with { Value = value.Vector.AsVector4() },
            _ => frame with { Value = new Vector4(value.Float) },
        };
    }

    private readonly record struct Keyframe(float Time, Ease Ease, Vector4 Value = default, Sprite? Sprite = null);
}
