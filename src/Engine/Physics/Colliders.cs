/*
 * Finds where a ray meets box and sphere shapes in the world. Physics checks its input, normalizes
 * the direction and passes the ray to Intersect on each enabled collider whose layer is in the
 * mask. Boxes are tested in local space and the hit is carried back to world space, while spheres
 * are tested in world space directly. Raycast keeps the nearest hit and RaycastAll collects and
 * sorts them. Intersect depends on the unit direction prepared here, because distances are
 * measured along it.
 */
namespace Engine;

/// A shape that ray casts can hit. Only active, enabled colliders take part.
public abstract class Collider : Behaviour
{
    /// Nearest entry of the ray into the shape within maxDistance (a ray starting inside misses).
    internal abstract bool Intersect(Ray worldRay, float maxDistance, out RaycastHit hit);
}

/// An oriented box in the object's local space, scaled with its transform.
public sealed class BoxCollider : Collider
{
    public Vector3 center = Vector3.zero;
    public Vector3 size = Vector3.one;

    internal override bool Intersect(Ray worldRay, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var t = transform;
        Vector3 o = t.InverseTransformPoint(worldRay.origin) - center;
        // Transforming two points and subtracting cancels the translation but keeps rotation and
        // scale, so d is usually not of unit length in a scaled object.
        Vector3 d = t.InverseTransformPoint(worldRay.origin + worldRay.direction) - center - o;
        Vector3 half = new(Math.Abs(size.x) * 0.5f, Math.Abs(size.y) * 0.5f, Math.Abs(size.z) * 0.5f);
        // Running overlap of the ray's intervals between the three pairs of faces; the ray hits
        // only while tNear <= tFar. From (-3,0,0) along +x, a unit box gives 2.5 to 3.5 on x, so
        // it enters at 2.5.
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        // Remembers which axis set tNear, as that face supplies the normal. It stays -1 if no axis
        // limits the ray.
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            // Parallel to this pair of faces: dividing would give infinity or NaN, so the origin
            // must already lie between them.
            if (Math.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // Entry is through the low face, with normal -1, unless the ray runs towards negative
            // values; then the swap makes it the high face.
            float s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tNear)
            {
                tNear = t1;
                axis = i;
                sign = s;
            }
            tFar = Math.Min(tFar, t2);
            if (tNear > tFar) return false;
        }
        // Entry behind the origin means the ray starts inside (or the box is behind it).
        if (axis < 0 || tNear < 0f) return false;
        Vector3 localHit = o + d * tNear + center;
        Vector3 point = t.TransformPoint(localHit);
        // Measured in world space, so maxDistance has the same meaning whatever the object's
        // scale.
        float distance = (point - worldRay.origin).magnitude;
        if (distance > maxDistance) return false;
        Vector3 n = Vector3.zero;
        n[axis] = sign;
        // Normals map with the inverse scale so that they stay perpendicular to stretched faces.
        Vector3 ls = t.lossyScale;
        // A negative scale flips the normal to the side that is really hit: -1 / -2 points along
        // +x. A zero scale gives 0 rather than a division by zero.
        Vector3 scaled = new(ls.x != 0f ? n.x / ls.x : 0f, ls.y != 0f ? n.y / ls.y : 0f, ls.z != 0f ? n.z / ls.z : 0f);
        hit = new RaycastHit
        {
            point = point,
            normal = (t.rotation * scaled).normalized,
            distance = distance,
            collider = this,
        };
        return true;
    }
}

/// A sphere around a local centre; its radius follows the largest scale axis.
public sealed class SphereCollider : Collider
{
    public Vector3 center = Vector3.zero;
    public float radius = 0.5f;

    internal override bool Intersect(Ray worldRay, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var t = transform;
        Vector3 c = t.TransformPoint(center);
        Vector3 s = t.lossyScale;
        // Scale (1,3,2) with radius 0.5 gives 1.5; the shape stays a sphere under uneven scale.
        float r = Math.Abs(radius) * Math.Max(Math.Abs(s.x), Math.Max(Math.Abs(s.y), Math.Abs(s.z)));
        Vector3 oc = worldRay.origin - c;
        Vector3 d = worldRay.direction;
        // Solves dist² + 2·b·dist + cc = 0, which holds only for a unit direction. From 5 units
        // away with r = 1: b = -5, cc = 24, disc = 1, dist = 4.
        float b = Vector3.Dot(oc, d);
        float cc = Vector3.Dot(oc, oc) - r * r;
        if (cc <= 0f) return false; // starts inside
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry point; it is negative when the sphere lies behind the
        // origin.
        float dist = -b - MathF.Sqrt(disc);
        if (dist < 0f || dist > maxDistance) return false;
        Vector3 p = worldRay.origin + d * dist;
        hit = new RaycastHit { point = p, normal = (p - c).normalized, distance = dist, collider = this };
        return true;
    }
}

public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    /// <summary>
    /// Null on a default hit, which is what a failed cast returns.
    /// </summary>
    public Transform transform => collider != null ? collider.transform : null;
    public GameObject gameObject => collider != null ? collider.gameObject : null;
}

public static class Physics
{
    /// <summary>
    /// All bits of -1 are set, so the mask test passes for every layer.
    /// </summary>
    public const int DefaultRaycastLayers = -1;
    public const int AllLayers = -1;

    public static bool Raycast(Ray ray, out RaycastHit hitInfo) => Raycast(ray, out hitInfo, float.PositiveInfinity, DefaultRaycastLayers);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance) => Raycast(ray, out hitInfo, maxDistance, DefaultRaycastLayers);

    /// Nearest hit over the active colliders on the layers in layerMask.
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance, int layerMask)
    {
        hitInfo = default;
        Vector3 dir = ray.direction;
        // NaN fails ordinary comparisons, so it needs tests of its own; a NaN in one component
        // makes the sum NaN.
        if (float.IsNaN(maxDistance) || maxDistance < 0f || dir.sqrMagnitude < 1e-12f || float.IsNaN(dir.x + dir.y + dir.z))
            return false;
        var unitRay = new Ray(ray.origin, dir.normalized);
        bool any = false;
        foreach (var c in World.ComponentsOfType<Collider>())
        {
            // layerMask holds one bit per layer: layer 3 is tested with 8.
            if (!c.enabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            // The any flag is needed because the default distance of 0 would beat every real hit.
            // On a tie the collider visited first stays.
            if (c.Intersect(unitRay, maxDistance, out var h) && (!any || h.distance < hitInfo.distance))
            {
                hitInfo = h;
                any = true;
            }
        }
        return any;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// Every hit along the ray, nearest first.
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit>();
        Vector3 dir = ray.direction;
        if (float.IsNaN(maxDistance) || maxDistance < 0f || dir.sqrMagnitude < 1e-12f) return list.ToArray();
        var unitRay = new Ray(ray.origin, dir.normalized);
        foreach (var c in World.ComponentsOfType<Collider>())
        {
            if (!c.enabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.Intersect(unitRay, maxDistance, out var h)) list.Add(h);
        }
        // List.Sort is not stable, so hits at equal distance may come in either order.
        list.Sort((a, b) => a.distance.CompareTo(b.distance));
        return list.ToArray();
    }
}
