namespace ecs;

/// <summary>One stop of a route.</summary>
public struct VortaneLandmarkComponent
{
    /// <summary>Within this distance the landmark counts as reached.</summary>
    public float walkRadius;
    public float siegeRadius;
    public Entity nextLandmark;
}

/// <summary>Marks the landmark at which a route starts.</summary>
public struct VortaneLandmarkStartTag;

/// <summary>The landmark that a unit is heading for.</summary>
public struct GoalLandmarkComponent
{
    public Entity target;

    /// <summary>On arrival the next landmark becomes the goal.</summary>
    public bool autoSwitch;
}

/// <summary>Makes a unit walk toward its goal landmark.</summary>
public struct TraverseLandmarksComponent;
