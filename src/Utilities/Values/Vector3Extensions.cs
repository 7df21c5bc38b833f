namespace Dodirov.Utilities;

/// <summary>Compares points and lines with a tolerance.</summary>
public static class Vector3Extensions
{
    public static bool AlmostEqual(this Vector3 v1, Vector3 v2, float precision) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(v1 - v2), new Vector3(precision));

    /// <summary>Whether the segment keeps its length, within the distance, when projected on the line from its start to the point.</summary>
    public static bool Collinear(Vector3 r0, Vector3 r1, Vector3 p, float distance)
    {
        var toPoint = r0 - p;
        var segment = r0 - r1;
        var projection =
            toPoint.LengthSquared() < float.Epsilon
                ? Vector3.Zero
                : Vector3.Dot(segment, toPoint) / toPoint.LengthSquared() * toPoint;
        return Math.Abs(projection.Length() - segment.Length()) <= distance;
    }

    /// <summary>Whether the point lies near an end of the segment, or on it between the ends.</summary>
    public static bool OnLineInRange(this Vector3 p, Vector3 r0, Vector3 r1, float distance) =>
        Vector3.Distance(p, r0) <= distance
        || Vector3.Distance(p, r1) <= distance
        || (Collinear(r0, r1, p, distance) && Vector3.Dot(p - r0, r1 - p) >= 0);
}
