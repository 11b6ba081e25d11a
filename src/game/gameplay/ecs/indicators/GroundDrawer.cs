namespace ecs;

/// <summary>A system that draws for every camera of the world's layer, for as long as its schedule exists.</summary>
public abstract class GroundDrawer : ShapeDrawer, IInitSystem, IDestroySystem
{
    readonly LayerMask _cullingMask = LayerMask.Of("Default");

    public void Init() => Enabled = true;

    public void Destroy()
    {
        if (!IsDestroyed)
            Enabled = false;
    }

    public sealed override void DrawShapes(DrawList list)
    {
        if ((list.Camera.CullingMask.Bits & _cullingMask.Bits) != 0)
            Draw(list);
    }

    /// <summary>A painter whose shapes move, turn and grow with the entity.</summary>
    protected static ShapePainter Painter(
        DrawList list, Entity entity, BlendMode blend = BlendMode.Additive, bool overBodies = false) =>
        new(list, blend, entity.Get<TRS>().tfm.LocalToWorld, overBodies);

    protected abstract void Draw(DrawList list);
}
