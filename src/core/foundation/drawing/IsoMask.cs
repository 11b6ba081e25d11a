namespace game;

/// <summary>Places the range of a sprite mask around the order of the nearest <see cref="IsoDepth"/>.</summary>
public sealed class IsoMask : Behaviour, IValidated
{
    [Authored] public int front;
    [Authored] public int back;

    public string? Validate() => Get<SpriteMask>() == null ? "an IsoMask needs a SpriteMask on its object" : null;

    protected override void OnStarted()
    {
        if (SceneObject.GetInParents<IsoDepth>() is not { } depth)
            return;

        var mask = Require<SpriteMask>();
        mask.FrontSortingOrder = depth.curr_order + front;
        mask.BackSortingOrder = depth.curr_order + back;
    }
}
