/// <summary>Tells its subscribers of every collider that enters it.</summary>
public sealed class TriggerZone : Behaviour
{
    [Authored] public TriggerZoneId id;

    public event Action<Collider>? OnTrigger;

    public static Color GetColor(TriggerZoneId id)
    {
        Color? color = id switch
        {
            TriggerZoneId.z1 => Color.Blue,
            TriggerZoneId.z2 => Color.Green,
            TriggerZoneId.z3 => Color.Red,
            TriggerZoneId.z4 => Color.Yellow,
            _ => null,
        };
        // An id outside z1 to z4 leaves the color null, and the assertion names that id, which
        // color.Value alone would not.
        Error.Assert(color.HasValue, "No color for {0}", id);
        return color.Value;
    }

    /// <summary>
    /// Subscribers run inside the contact callback and get the collider unfiltered; with none,
    /// nothing happens.
    /// </summary>
    protected override void OnContact(Collider other) => OnTrigger?.Invoke(other);
}
