/// <summary>The ambush that a spawn point belongs to.</summary>
public enum TriggerZoneId { none, z1, z2, z3, z4 }
