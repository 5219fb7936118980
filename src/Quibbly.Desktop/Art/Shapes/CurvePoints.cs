/*
 * Samples Bézier curves at even steps of t and joins the pieces into one outline. Both samplers
 * return segments + 1 points including both ends, and need at least one segment, since zero would
 * divide 0 by 0.
 */
using System.Numerics;

namespace Quibbly.Desktop.Art;

/// <summary>Sampled curves, for smooth outlines built as polygons and for strokes.</summary>
internal static class CurvePoints
{
    public static Vector2[] Quadratic(Vector2 a, Vector2 c, Vector2 b, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1 - t;
            pts[i] = u * u * a + 2 * u * t * c + t * t * b;
        }
        return pts;
    }

    public static Vector2[] Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1 - t;
            pts[i] = u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * b;
        }
        return pts;
    }

    /// <summary>Joins sampled pieces into one outline, dropping the repeated joint points.</summary>
    public static Vector2[] Join(params Vector2[][] pieces)
    {
        var list = new List<Vector2>();
        // The limit is on the squared distance, so points within 0.0001 units of the last one kept
        // count as repeats.
        foreach (var piece in pieces)
            foreach (var p in piece)
                if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-8f) list.Add(p);
        // An outline that returns to its start loses its last point, so no zero-length edge closes
        // it.
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-8f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }
}
