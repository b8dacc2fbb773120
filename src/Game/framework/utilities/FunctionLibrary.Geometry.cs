using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Bézier points and paths, the debug circle, the pointer test and the delayed layout rebuild.</summary>
public static partial class FunctionLibrary
{
    public static Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t)
    {
        float s = 1f - t;
        return s * s * startPos + 2f * t * s * controlPos + t * t * endPos;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the start point followed by the curve at t = 2/n … 1
    /// (reallocating when the length differs). A zero control point bends toward a random point
    /// 20 units from the start. A point count below 1 is taken as 1.
    /// </summary>
    public static void Bezier2Path(Vector3 startPos, Vector3 endPos, ref Vector3[] path, float PointCount, Vector3 controlPos)
    {
        if (!(PointCount >= 1f)) PointCount = 1f;
        var control = controlPos;
        if (controlPos.LengthSquared() < 1e-10f)
        {
            var p = Rng.InsideUnitCircle();
            var dir = p.Length() > 1e-5f ? Vector2.Normalize(p) : Vector2.Zero;
            control = new Vector3(startPos.X + 20f * dir.X, startPos.Y + 20f * dir.Y, startPos.Z);
        }
        int n = (int)PointCount;
        if (path == null || path.Length != n) path = new Vector3[n];
        for (int j = 0; j + 1 <= PointCount; j++)
            path[j] = Bezier2(startPos, control, endPos, (j + 1) / PointCount);
        path[0] = startPos;
    }

    /// <summary>Where debug lines go (editor tooling); a player build draws nothing.</summary>
    public static Action<Vector3, Vector3, Color, float> DebugLine;

    /// <summary>A debug outline of a circle in <paramref name="num"/> segments, shown for <paramref name="time"/> seconds.</summary>
    public static void DrawCircle(Vector3 center, float radius, Color color, float time, int num)
    {
        var draw = DebugLine;
        if (draw == null || num <= 0) return;
        Vector3 Point(int i)
        {
            float a = 360f / num * i * Mathf.Deg2Rad;
            return new Vector3(center.X + radius * MathF.Cos(a), center.Y + radius * MathF.Sin(a), 0f);
        }
        var prev = Point(0);
        for (int i = 1; i <= num; i++)
        {
            var next = i == num ? Point(0) : Point(i);
            draw(prev, next, color, time);
            prev = next;
        }
    }

    /// <summary>Whether the element itself is among the UI elements under the mouse.</summary>
    public static bool 鼠标是否在UI上(GameObject gameObject)
    {
        var hits = EventSystem.current.RaycastAll(World.Current.Input.mousePosition);
        foreach (var h in hits) if (h.gameObject == gameObject) return true;
        return false;
    }

    /// <summary>Rebuilds the layout of the element after <paramref name="frameNum"/> frames; returns at once.</summary>
    public static void 刷新布局(RectTransform rectTransform, int frameNum) =>
        GameTask.Run(async () =>
        {
            await GameTask.DelayFrames(frameNum);
            if (EngineObject.IsAlive(rectTransform)) LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
        }, nameof(刷新布局));
}
