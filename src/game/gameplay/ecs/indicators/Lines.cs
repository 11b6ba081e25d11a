namespace ecs;

/// <summary>A band or chain stretched from the entity to its handle.</summary>
public struct LineRenderer
{
    public Engine.LineRenderer? lineRenderer;
    public Entity handle;
}

/// <summary>A beam stretched from the entity to its handle.</summary>
public struct VolumetricLine
{
    public Engine.VolumetricLine? lineRenderer;
    public Entity handle;
}
