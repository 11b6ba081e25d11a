/// <summary>The kinds of camera in the rig.</summary>
public enum CameraTypeEnum { START, PLAY, FINISH, FPS, ORBIT }

/// <summary>One virtual camera of the rig with its kind.</summary>
public sealed class CameraItem
{
    public CameraTypeEnum type;
    public VirtualCamera camera = null!;
    public bool switchable;
}

/// <summary>How hard one member pulls the middle of a target group, and how much room it takes.</summary>
public sealed class CameraGroupTargetParameters(float weight, float radius)
{
    public float Weight = weight;
    public float Radius = radius;

    public CameraGroupTargetParameters() : this(1, 1)
    {
    }
}
