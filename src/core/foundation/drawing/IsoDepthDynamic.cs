namespace game;

/// <summary>Sorts the renderers of a moving object for the isometric view, every frame.</summary>
public sealed class IsoDepthDynamic : Behaviour
{
    const int OrderAtOrigin = 16000;

    static readonly List<Renderer> rs = [];

    [Authored] public int offset_order;
    public int curr_order;

    /// <summary>One step for each unit along x + z: what lies toward the negative side is drawn in front.</summary>
    public static int CalcOrder(Vector3 pos) => OrderAtOrigin - Maths.RoundToInt(pos.X + pos.Z);

    public static void Apply(Component c, int curr_order)
    {
        c.GetComponentsRecursive(rs);
        foreach (var renderer in rs)
        {
            if (renderer.SortingOrder != curr_order)
                renderer.SortingOrder = curr_order;
        }
        rs.Clear();
    }

    public void Apply() => Apply(this, curr_order);

    protected override void OnStarted() => curr_order = 0;

    protected override void OnFrame()
    {
        int order = CalcOrder(Transform.Position) + offset_order;
        if (order == curr_order)
            return;

        curr_order = order;
        Apply();
    }
}
