namespace game;

/// <summary>Logs when its object is enabled or disabled.</summary>
public sealed class ActiveStateDebugger : Behaviour
{
    protected override void OnEnabled() => Log.Debug($"Enabled: {SceneObject.Name}");

    protected override void OnDisabled() => Log.Debug($"Disabled: {SceneObject.Name}");
}
