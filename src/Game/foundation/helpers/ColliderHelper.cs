namespace RirazOvuviru;

public static class ColliderHelper
{
    /// <summary>Where a ray that starts inside the collider leaves it. Colliders are only hit from outside, so this casts backwards.</summary>
    public static Vector3? GetRaycastForInside(this Collider collider, Ray ray, float maxDistance) =>
        collider.Raycast(new Ray(ray.GetPoint(maxDistance), -ray.Direction), maxDistance)?.Point;
}
