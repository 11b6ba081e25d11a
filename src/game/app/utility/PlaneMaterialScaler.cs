namespace TAV;

/// <summary>Tiles the texture of a scaled ground plane at a constant density.</summary>
public sealed class PlaneMaterialScaler : Behaviour
{
    [Authored] float _scaleMultiplier = 1;

    protected override void OnCreated()
    {
        var scale = Transform.LocalScale;
        Require<Renderer>().Material.SetTextureScale("_BaseMap", new Vector2(scale.X, scale.Z) * _scaleMultiplier);
    }
}
