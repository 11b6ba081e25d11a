namespace Engine;

/// <summary>Shows the particle system of its object on the canvas, in canvas units, in place of in the world.</summary>
public sealed class CanvasParticles : Graphic, IValidated
{
    static readonly TriangleBuffer scratch = new();
    static readonly Billboards boards = new(scratch, new(0, 0, -1e5f), Vector3.Right, Vector3.Up);

    public string? Validate() =>
        Get<ParticleSystem>() is null ? "CanvasParticles needs a ParticleSystem on its object" : null;

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        var system = Require<ParticleSystem>();
        foreach (var cloud in system.Clouds)
        {
            if (cloud.Particles.IsEmpty)
                continue;
            scratch.Clear();
            new ParticlePainter(boards, cloud.Emitter, Matrix4x4.Identity, Color * system.Tint, flat: true).Draw(cloud);
            painter.Triangles(EffectTexture.ForCanvas, scratch.Vertices, cloud.Emitter.Blending == BlendMode.Additive);
        }
    }
}
