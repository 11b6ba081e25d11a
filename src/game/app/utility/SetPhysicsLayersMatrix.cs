/// <summary>Lets pieces of debris pass through each other, for the rest of the process.</summary>
public sealed class SetPhysicsLayersMatrix : Behaviour
{
    const int DebrisLayer = 2;

    protected override void OnCreated() => Physics.IgnoreLayerCollision(DebrisLayer, DebrisLayer);
}
