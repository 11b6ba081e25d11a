namespace TAV;

/// <summary>Glides after whatever the game points the cameras at; the virtual cameras follow this object.</summary>
public sealed class CameraTargetFollower : Behaviour
{
    const float Speed = 30;

    Transform? _targetTransform;
    bool _isFollow;
    NullableVector3 _overwrites = new();

    /// <summary>Without <paramref name="overwrites"/>, those given before stay.</summary>
    public void SetTarget(Transform? transform, bool instant, NullableVector3? overwrites = null)
    {
        _targetTransform = transform;
        if (instant && transform.OrNull() is { } target)
            Transform.SetPositionAndRotation(target.Position, Quaternion.LookRotation(target.Forward));
        _overwrites = overwrites ?? _overwrites;
        _isFollow = true;
    }

    public void ResetTarget()
    {
        _targetTransform = null;
        _overwrites = new();
        _isFollow = false;
    }

    public Transform? GetTarget() => _targetTransform.OrNull();

    protected override void OnFrame()
    {
        if (!_isFollow || GetTarget() is not { } target)
            return;
        var step = Speed * Clock.Delta;
        Transform.SetPositionAndRotation(
            Vector3.MoveTowards(Transform.Position, _overwrites.Over(target.Position), step),
            Quaternion.Lerp(Transform.Rotation, Quaternion.LookRotation(target.Forward), Maths.Clamp01(step)));
    }
}

/// <summary>A point of which any axis may be left open.</summary>
public sealed class NullableVector3(float? x, float? y, float? z)
{
    public float? X = x;
    public float? Y = y;
    public float? Z = z;

    public NullableVector3() : this(null, null, null)
    {
    }

    /// <summary>This point, with its open axes taken from the other.</summary>
    public Vector3 Over(Vector3 other) => new(X ?? other.X, Y ?? other.Y, Z ?? other.Z);
}
