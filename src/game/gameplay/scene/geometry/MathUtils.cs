namespace game;

/// <summary>Angles, distances, planes, curves and the copying of poses between skeletons.</summary>
public static class MathUtils
{
    static readonly List<string> mnames = [];

    public static T Clamp<T>(T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(max) > 0)
            return max;
        return value.CompareTo(min) < 0 ? min : value;
    }

    /// <summary>The signed angle in degrees between two directions, as seen along the axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        var unit = axis.Normalized;
        return Vector3.SignedAngle(dirA - unit * Vector3.Dot(dirA, unit), dirB - unit * Vector3.Dot(dirB, unit), axis);
    }

    public static float XZSqrMagnitude(Vector3 a, Vector3 b) => Vector2.DistanceSquared(a.FromXZ(), b.FromXZ());

    /// <summary>The index of the plane that the ray meets first, or -1.</summary>
    /// <remarks>Planes follow the base library's n.X + D = 0, as in <see cref="Collision"/>.</remarks>
    public static int HitPlanes(Plane[] planes, Ray ray, out float ray_dist)
    {
        ray_dist = float.PositiveInfinity;
        var nearest = -1;
        for (var i = 0; i < planes.Length; i++)
        {
            if (ray.Hits(planes[i], out var distance) && distance < ray_dist)
                (nearest, ray_dist) = (i, distance);
        }

        return nearest;
    }

    /// <summary>Copies a pose, pairing children by name.</summary>
    public static void CopyBoneTransformsR(Transform src, Transform dst)
    {
        CopyLocalPlacement(src, dst);
        foreach (var child in src.Children)
        {
            if (Namesake(child, dst) is { } twin)
                CopyBoneTransformsR(child, twin);
        }
    }

    public static void CopyBoneTransformsByIndexR(Transform src, Transform dst)
    {
        CopyLocalPlacement(src, dst);
        for (var i = 0; i < Math.Min(src.ChildCount, dst.ChildCount); i++)
            CopyBoneTransformsByIndexR(src.GetChild(i), dst.GetChild(i));
    }

    /// <summary>Copies a pose by index and puts the copy in the same place in the world.</summary>
    public static void CopyBoneTransforms(Transform src, Transform dst)
    {
        CopyBoneTransformsByIndexR(src, dst);
        dst.SetPositionAndRotation(src.Position, src.Rotation);
    }

    /// <summary>Warns of each bone of the source that the destination lacks.</summary>
    public static void CheckBones(Transform src, Transform dst)
    {
        foreach (var child in src.Children)
        {
            if (Namesake(child, dst) is { } twin)
                CheckBones(child, twin);
            else
                Log.Warn(Missing(child));
        }
    }

    /// <summary>For each bone of the slave, the first bone of the master with its name.</summary>
    public static Transform[] GetCompatibleBones(Transform[] master, Transform[] slave)
    {
        try
        {
            mnames.AddRange(master.Select(bone => bone.SceneObject.Name));
            return Array.ConvertAll(slave, bone =>
            {
                var index = mnames.IndexOf(bone.SceneObject.Name);
                Error.Verify(index >= 0, Missing(bone));
                return master[index];
            });
        }
        finally
        {
            mnames.Clear();
        }
    }

    public static Bounds MakeBounds(Vector3 p1, Vector3 p2) => Bounds.Between(Vector3.Min(p1, p2), Vector3.Max(p1, p2));

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    static void CopyLocalPlacement(Transform src, Transform dst)
    {
        dst.LocalPosition = src.LocalPosition;
        dst.LocalRotation = src.LocalRotation;
    }

    static Transform? Namesake(Transform bone, Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == bone.SceneObject.Name)
                return child;
        }

        return null;
    }

    static string Missing(Transform bone) => $"Bone '{bone.SceneObject.Name}' is missing";
}
