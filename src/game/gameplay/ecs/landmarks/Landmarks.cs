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

/// <summary>Steers units toward their goal. One that has arrived or lost its goal keeps its last input.</summary>
public sealed class TraverseLandmarksSystem : IRunSystem
{
    readonly Filter<GoalLandmarkComponent, MovementInputComponent, TRS, TraverseLandmarksComponent>
        .Exclude<DisabledTag> walkers = null!;

    public void Run()
    {
        foreach (var walker in walkers)
        {
            ref var goal = ref walker.Get<GoalLandmarkComponent>();
            if (!goal.target.Has<TRS>())
                continue;

            var way = goal.target.Get<TRS>().pos - walker.Get<TRS>().pos;
            var isLandmark = goal.target.TryGet(out VortaneLandmarkComponent landmark);
            if (way.Length() > landmark.walkRadius)
                walker.Get<MovementInputComponent>().axis = way.ToXZ().ClampLength(1);
            else if (isLandmark && goal.autoSwitch)
                goal.target = landmark.nextLandmark;
        }
    }
}
