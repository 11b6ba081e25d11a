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

/// <summary>Stretches each line to its handle; without one the far end stays where it was.</summary>
public sealed class LineRendererSystem : IRunSystem
{
    readonly Filter<LineRenderer, TRS>.Exclude<DisabledTag> lines = null!;

    public void Run()
    {
        foreach (var entity in lines)
        {
            var transform = entity.Get<TRS>().tfm;
            var points = transform.SceneObject.AddComponentOnce<Engine.LineRenderer>().Points;
            points[0] = transform.Position;
            if (entity.Get<LineRenderer>().handle.TryGet(out TRS handle))
                points[1] = handle.pos;
        }
    }
}

/// <summary>Stretches each beam to its handle; one without a handle is left as it is.</summary>
public sealed class VolumetricLineSystem : IRunSystem
{
    readonly Filter<VolumetricLine, TRS>.Exclude<DisabledTag> beams = null!;

    public void Run()
    {
        foreach (var entity in beams)
        {
            if (!entity.Get<VolumetricLine>().handle.TryGet(out TRS handle))
                continue;
            var transform = entity.Get<TRS>().tfm;
            var beam = transform.SceneObject.AddComponentOnce<Engine.VolumetricLine>();
            beam.End = transform.InverseTransformPoint(handle.pos);
        }
    }
}
