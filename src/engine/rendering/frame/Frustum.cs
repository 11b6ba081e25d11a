namespace Engine;

/// <summary>The part of the world that a camera sees.</summary>
sealed class Frustum
{
    readonly Plane[] sides = new Plane[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            sides[axis * 2] = new(columns.W + columns[axis]);
            sides[axis * 2 + 1] = new(columns.W - columns[axis]);
        }
    }

    /// <summary>False only for a box that is wholly outside.</summary>
    public bool Touches(in Bounds box)
    {
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, box.Center) < -Vector3.Dot(Vector3.Abs(side.Normal), box.Extents))
                return false;
        }

        return true;
    }
}
