namespace ecs;

/// <summary>Motion at a constant velocity, until the component is removed.</summary>
public struct MovementLinear
{
    public Vector3 dir;
    public float speed;
}

/// <summary>Straight motion between two points in a fixed time.</summary>
public struct MovementLinearDestination
{
    public Vector3 startPos;
    public Vector3 endPos;
    public float ttl;
    public float spawnTime;

    public void Init(Vector3 startPos, Vector3 endPos, float ttl) =>
        this = new() { startPos = startPos, endPos = endPos, ttl = ttl, spawnTime = Clock.Time };
}

/// <summary>Straight motion to a point at a fixed speed.</summary>
public struct MovementLinearDestinationBySpeed
{
    public float speed;
    public Vector3 pos;
}

/// <summary>Motion along a cubic curve; it starts with as much time left as it takes in all.</summary>
public struct MovementBezier
{
    public float max_ttl;
    public float curr_ttl;
    public Vector3 bz_p1;
    public Vector3 bz_p2;
    public Vector3 bz_p3;
    public Vector3 bz_p4;
}

/// <summary>Starts one hop by an offset; the event lasts one frame, the hop its own time.</summary>
public struct PushEvent
{
    public Vector3 direction;

    /// <summary>The height of the hop.</summary>
    public float power;
    public float ttl;
}

/// <summary>Keeps an object facing the camera.</summary>
public struct LookAtCamera;
