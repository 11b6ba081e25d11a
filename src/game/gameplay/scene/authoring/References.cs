namespace game;

/// <summary>On a spawn point: the tag that the spawned entity refers to.</summary>
public sealed class TagReferenceProvider : Component
{
    [Authored] public string tag = "";
}

/// <summary>Names an ability config.</summary>
public sealed class AbilityReference : Component
{
    [Authored(Names = "config"), VantrixConfig(typeof(ConfAbilityRef))] public string strid = "";
}
