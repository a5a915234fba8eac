/*
 * Finds the nearest box a ray hits. Physics.Raycast gathers the active colliders from the world on
 * each call, asks each for its distance and keeps the smallest. Intersect does the test in the
 * box's local space, where its faces line up with the axes, then converts the hit back to world
 * units.
 */
namespace Krum.Engine;

/// <summary>An oriented box in its object's space that rays can hit.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; } = Vector3.Zero;
    public Vector3 Size { get; set; } = Vector3.One;
    protected internal override bool WantsPerFrame => false;

    /// <summary>Distance along the ray to the box, or null when it misses.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.Transform.WorldMatrix, out var inverse)) return null;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var dir = Vector3.TransformNormal(ray.Direction, inverse);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis], lo = min[axis], hi = max[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; this also avoids dividing by almost zero.
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            // With o = 5, d = -1 and faces at -0.5 and 0.5, t1 = 5.5 and t2 = 4.5; the swap makes
            // 4.5 the entry.
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        if (tMax < 0) return null;
        // A negative tMin means the ray starts inside the box, so the exit face counts as the hit.
        float tLocal = tMin >= 0 ? tMin : tMax;
        // Distances are measured in world units.
        var hitWorld = Vector3.Transform(origin + dir * tLocal, Object.Transform.WorldMatrix);
        return Vector3.Distance(ray.Origin, hitWorld);
    }
}

public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point);

public static class Physics
{
    /// <summary>Nearest active collider the ray hits.</summary>
    public static RaycastHit? Raycast(World world, Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RaycastHit? best = null;
        foreach (var collider in world.FindComponents<BoxCollider>())
        {
            if (collider.Intersect(ray) is not { } distance || distance > maxDistance) continue;
            if (best is null || distance < best.Value.Distance)
                best = new RaycastHit(collider, distance, ray.At(distance));
        }
        return best;
    }
}
