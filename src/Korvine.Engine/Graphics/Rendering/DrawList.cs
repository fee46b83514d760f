using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>A corner of a triangle.</summary>
/// <param name="Position">Pixels from the top left corner.</param>
/// <param name="Color">Premultiplied RGBA, red in the lowest byte.</param>
/// <param name="Tone">The weights of a colour's chroma, of that chroma turned by a right angle, and of its grey.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 TexturePoint, uint Color, Vector3 Tone);

/// <summary>A run of vertices that share a texture: one draw call.</summary>
public readonly record struct Batch(uint Texture, int Start, int Count);

/// <summary>A frame as triangles, from back to front.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(ReadOnlySpan<Corner> polygon, in Ink ink)
    {
        if (polygon.Length < 3)
            return;
        if (batches.Count == 0 || batches[^1].Texture != ink.Texture)
            batches.Add(new Batch(ink.Texture, vertices.Count, 0));

        Vertex first = ink.At(polygon[0]), last = ink.At(polygon[1]);
        foreach (Corner corner in polygon[2..])
        {
            vertices.Add(first);
            vertices.Add(last);
            vertices.Add(last = ink.At(corner));
        }

        batches[^1] = batches[^1] with { Count = vertices.Count - batches[^1].Start };
    }
}

/// <summary>What all corners of a polygon share.</summary>
internal readonly record struct Ink(uint Texture, Color Color, Vector3 Tone)
{
    public Vertex At(in Corner corner)
    {
        float alpha = Math.Min(Color.A, 1) * corner.Coverage;
        int color = Color.ToByte(Color.R * alpha) | Color.ToByte(Color.G * alpha) << 8 | Color.ToByte(Color.B * alpha) << 16
            | Color.ToByte(alpha) << 24;
        return new Vertex(corner.Position, corner.TexturePoint, (uint)color, Tone);
    }
}
