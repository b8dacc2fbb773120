using System.Numerics;

namespace Engine;

/// <summary>Which broad phase the physics uses to find candidate colliders.</summary>
public enum BroadPhaseKind
{
    /// <summary>A uniform grid rebuilt at each transform sync (the default; see the physics notes).</summary>
    UniformGrid,
    /// <summary>Tests every collider's bounds; kept as the measured baseline.</summary>
    NaiveScan,
}

/// <summary>Finds the synced colliders whose bounds touch a box. Candidates come out without duplicates.</summary>
internal interface IBroadPhase
{
    void Build(ShapeData[] shapes, int count);
    /// <summary>
    /// The same slots were re-read in place: keeps the structure where it still finds every shape.
    /// Returns false when it cannot, and the caller builds anew.
    /// </summary>
    bool Refit(ShapeData[] shapes, int count);
    /// <summary>Appends candidate slots to <paramref name="into"/> (grown when full) and returns the new count.</summary>
    int Gather(Vector2 min, Vector2 max, int layerMask, ref int[] into, int count);
}

internal sealed class NaiveBroadPhase : IBroadPhase
{
    ShapeData[] _shapes = Array.Empty<ShapeData>();
    int _count;

    public void Build(ShapeData[] shapes, int count) { _shapes = shapes; _count = count; }
    public bool Refit(ShapeData[] shapes, int count) { Build(shapes, count); return true; }

    public int Gather(Vector2 min, Vector2 max, int layerMask, ref int[] into, int n)
    {
        var shapes = _shapes;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var s = ref shapes[i];
            if ((layerMask & (1 << s.Layer)) == 0) continue;
            if (s.Max.X < min.X || s.Min.X > max.X || s.Max.Y < min.Y || s.Min.Y > max.Y) continue;
            if (n == into.Length) Array.Resize(ref into, n * 2);
            into[n++] = i;
        }
        return n;
    }
}

/// <summary>
/// A dense grid over the bounds of all colliders, built by counting sort (cells hold slot indices in
/// slot order). Colliders spanning many cells go to a short list every query checks. Between builds,
/// a refit keeps the cells: a shape that left its cells (or changed layer) goes to a moved list
/// every query also checks, until that list grows long enough to make a rebuild cheaper.
/// </summary>
internal sealed class UniformGridBroadPhase : IBroadPhase
{
    const int MaxCellsPerAxis = 512;
    const int BigSpan = 64;
    const int MaxMoved = 16; // every query walks the moved list: past this a rebuild is cheaper

    public float CellSize = 2f;

    ShapeData[] _shapes = Array.Empty<ShapeData>();
    int[] _cellStart = new int[2];
    int[] _entries = new int[64];
    int[] _entryBits = new int[64]; // layer bit of each entry, to skip other layers without touching shapes
    int[] _big = new int[8];
    int[] _stamp = new int[64];
    CellBox[] _boxes = new CellBox[64]; // each slot's cells at the build (or a span > BigSpan)
    int[] _moved = new int[16];
    bool[] _isMoved = new bool[64];
    int _bigCount, _stampValue, _movedCount, _builtCount;

    struct CellBox { public int X0, Y0, X1, Y1, Bit; }
    int _nx, _ny;
    float _cell, _inv;
    Vector2 _origin;

    public void Build(ShapeData[] shapes, int count)
    {
        _shapes = shapes;
        _bigCount = 0;
        if (_stamp.Length < count) { _stamp = new int[Math.Max(count, _stamp.Length * 2)]; _stampValue = 0; }
        if (_boxes.Length < count) { _boxes = new CellBox[_stamp.Length]; _isMoved = new bool[_stamp.Length]; }
        for (int i = 0; i < _movedCount; i++) _isMoved[_moved[i]] = false;
        _movedCount = 0;
        _builtCount = count;
        if (count == 0) { _nx = _ny = 0; return; }

        var min = shapes[0].Min; var max = shapes[0].Max;
        for (int i = 1; i < count; i++) { min = Vector2.Min(min, shapes[i].Min); max = Vector2.Max(max, shapes[i].Max); }
        _cell = MathF.Max(CellSize, 1e-3f);
        var ext = max - min;
        var longest = MathF.Max(ext.X, ext.Y);
        if (longest / _cell > MaxCellsPerAxis - 1) _cell = longest / (MaxCellsPerAxis - 1);
        _inv = 1f / _cell;
        _origin = min;
        _nx = (int)(ext.X * _inv) + 1;
        _ny = (int)(ext.Y * _inv) + 1;
        int cells = _nx * _ny;
        if (_cellStart.Length < cells + 1) _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
        else Array.Clear(_cellStart, 0, cells + 1);

        int total = 0;
        for (int i = 0; i < count; i++)
        {
            CellRange(shapes[i].Min, shapes[i].Max, out int x0, out int y0, out int x1, out int y1);
            int span = (x1 - x0 + 1) * (y1 - y0 + 1);
            _boxes[i] = new CellBox { X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, Bit = 1 << shapes[i].Layer };
            if (span > BigSpan)
            {
                if (_bigCount == _big.Length) Array.Resize(ref _big, _bigCount * 2);
                _big[_bigCount++] = i;
                continue;
            }
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) _cellStart[y * _nx + x + 1]++;
            total += span;
        }
        for (int c = 0; c < cells; c++) _cellStart[c + 1] += _cellStart[c];
        if (_entries.Length < total) { _entries = new int[Math.Max(total, _entries.Length * 2)]; _entryBits = new int[_entries.Length]; }

        // Fill using the start offsets as cursors, then shift them back.
        for (int i = 0; i < count; i++)
        {
            CellRange(shapes[i].Min, shapes[i].Max, out int x0, out int y0, out int x1, out int y1);
            if ((x1 - x0 + 1) * (y1 - y0 + 1) > BigSpan) continue;
            int bit = 1 << shapes[i].Layer;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) { int e = _cellStart[y * _nx + x]++; _entries[e] = i; _entryBits[e] = bit; }
        }
        for (int c = cells; c > 0; c--) _cellStart[c] = _cellStart[c - 1];
        _cellStart[0] = 0;
    }

    public bool Refit(ShapeData[] shapes, int count)
    {
        if (count != _builtCount || _nx == 0) return false;
        _shapes = shapes;
        for (int i = 0; i < count; i++)
        {
            if (_isMoved[i]) continue;
            ref readonly var s = ref shapes[i];
            CellRange(s.Min, s.Max, out int x0, out int y0, out int x1, out int y1);
            ref readonly var b = ref _boxes[i];
            if (x0 == b.X0 && y0 == b.Y0 && x1 == b.X1 && y1 == b.Y1 && b.Bit == 1 << s.Layer && InsideGrid(s.Min, s.Max)) continue;
            if (_movedCount == MaxMoved) return false;
            if (_movedCount == _moved.Length) Array.Resize(ref _moved, _movedCount * 2);
            _moved[_movedCount++] = i;
            _isMoved[i] = true;
        }
        return true;
    }

    // Cell ranges clamp at the edges: a shape past them is only found through the moved list.
    bool InsideGrid(Vector2 min, Vector2 max)
    {
        var gmax = _origin + new Vector2(_nx, _ny) * _cell;
        return min.X >= _origin.X && min.Y >= _origin.Y && max.X <= gmax.X && max.Y <= gmax.Y;
    }

    void CellRange(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Clamp((min.X - _origin.X) * _inv, _nx);
        y0 = Clamp((min.Y - _origin.Y) * _inv, _ny);
        x1 = Clamp((max.X - _origin.X) * _inv, _nx);
        y1 = Clamp((max.Y - _origin.Y) * _inv, _ny);
    }

    static int Clamp(float v, int n) => v <= 0f ? 0 : v >= n - 1 ? n - 1 : (int)v;

    public int Gather(Vector2 min, Vector2 max, int layerMask, ref int[] into, int n)
    {
        if (_nx == 0) return n;
        var shapes = _shapes;
        if (++_stampValue == int.MaxValue) { Array.Clear(_stamp); _stampValue = 1; }
        int stamp = _stampValue;
        for (int k = 0; k < _bigCount; k++) if ((layerMask & (1 << shapes[_big[k]].Layer)) != 0) n = Add(_big[k], min, max, ref into, n, stamp, shapes);
        for (int k = 0; k < _movedCount; k++) if ((layerMask & (1 << shapes[_moved[k]].Layer)) != 0) n = Add(_moved[k], min, max, ref into, n, stamp, shapes);

        var gmax = _origin + new Vector2(_nx, _ny) * _cell;
        if (max.X < _origin.X || max.Y < _origin.Y || min.X > gmax.X || min.Y > gmax.Y) return n;
        CellRange(min, max, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y <= y1; y++)
        {
            int row = y * _nx;
            for (int x = x0; x <= x1; x++)
            {
                int end = _cellStart[row + x + 1];
                for (int e = _cellStart[row + x]; e < end; e++) if ((layerMask & _entryBits[e]) != 0) n = Add(_entries[e], min, max, ref into, n, stamp, shapes);
            }
        }
        return n;
    }

    int Add(int slot, Vector2 min, Vector2 max, ref int[] into, int n, int stamp, ShapeData[] shapes)
    {
        if (_stamp[slot] == stamp) return n;
        _stamp[slot] = stamp;
        ref readonly var s = ref shapes[slot];
        if (s.Max.X < min.X || s.Min.X > max.X || s.Max.Y < min.Y || s.Min.Y > max.Y) return n;
        if (n == into.Length) Array.Resize(ref into, n * 2);
        into[n++] = slot;
        return n;
    }
}
