using System.Numerics;

namespace Engine.UI;

public struct UiVertex
{
    /// <summary>Screen pixels, bottom-left origin.</summary>
    public Vector2 Position;
    /// <summary>Texture coordinates, (0,0) at the texture's top-left.</summary>
    public Vector2 Uv;
    public Color Color;
}

/// <summary>Triangles of one graphic in screen space; reused from frame to frame.</summary>
public sealed class UiMesh
{
    public readonly List<UiVertex> Vertices = new(64);
    public readonly List<int> Indices = new(96);

    public void Clear() { Vertices.Clear(); Indices.Clear(); }

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        int i = Vertices.Count;
        Vertices.Add(a); Vertices.Add(b); Vertices.Add(c);
        Indices.Add(i); Indices.Add(i + 1); Indices.Add(i + 2);
    }

    /// <summary>A quad from corners in order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(UiVertex bl, UiVertex tl, UiVertex tr, UiVertex br)
    {
        int i = Vertices.Count;
        Vertices.Add(bl); Vertices.Add(tl); Vertices.Add(tr); Vertices.Add(br);
        Indices.Add(i); Indices.Add(i + 1); Indices.Add(i + 2);
        Indices.Add(i); Indices.Add(i + 2); Indices.Add(i + 3);
    }

    /// <summary>Covered area in screen pixels² (tests check fills with it).</summary>
    public float Area()
    {
        float a = 0;
        for (int i = 0; i + 2 < Indices.Count; i += 3)
        {
            var p = Vertices[Indices[i]].Position; var q = Vertices[Indices[i + 1]].Position; var r = Vertices[Indices[i + 2]].Position;
            a += MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) / 2f;
        }
        return a;
    }
}
