namespace ecs;

/// <summary>The two schedules of a level's world, and the ways of taking entities out of it.</summary>
public static class Integration
{
    /// <summary>The schedule that runs once a frame, not yet initialised.</summary>
    public static Schedule MakeSystems(World world, params ISystem[] external)
    {
        ISystem[] systems =
        [
            // 1-4: what the player points at, and the unit queries of the last frame.
            new UnitLookPlayerInputSystem(),
            new VorthaneAimPositionSystem(),
            new HealthBarsSystem(),
            new FilterUnitsSystem(),

            // 5-9: spawning. Landmarks are built between spawning and post-processing, which may refer to both.
            new PrecacheSystem(),
            new SpawnSystem(),
            new VortaneLandmarkInitSystem(),
            new SpawnPostProcessingSystem(),
            new SpawnRequestCleanupSystem(),

            // 10-11: scripts.
            new UpdateScriptSystem(),
            new StateSystem(),

            // 12-16: abilities.
            new StaminaRestoreSystem(),
            new ApplyAbilitySystem(),
            new StopActiveAbilitySystem(),
            new AbilityCooldownUpdateSystem(),
            new AbilityCooldownMultiplySystem(),

            // 17-25: movement; whatever writes a movement input comes before the agents that read it.
            new TraverseLandmarksSystem(),
            new MovementLinearDestinationSystem(),
            new MovementLinearDestinationBySpeedSystem(),
            new MovementBezierSystem(),
            new MovementLinearSystem(),
            new NavSystem(),
            new JoystickInputSystem(),
            new NavAgentMovementSystem(),
            new UnitAimSystem(),

            // 26-32: targets, contacts and animation, now that everything stands where this frame puts it.
            new UnitShowDamageHitSystem(),
            new CombatFindTargetsSystem(),
            new CombatTargetPositionsSystem(),
            new SyncCollisionAreaWithTRSSystem(),
            new CollisionSystem(),
            new AnimationSpeedModifierSystem(),
            new AnimatorEventWaitSystem(),

            // 33-42: damage and what it looks like.
            new DamageReductionSystem(),
            new DamageWaitSystem(),
            new ApplyDamageSystem(),
            new HPBarDamageSystem(),
            new FloatingTextDamageSystem(),
            new FloatTextSystem(),
            new PushSystem(),
            new TTLSystem(),
            new VisualBlinksSystem(),
            new LookAtCameraSystem(),

            // 43-50: loot and death; the dead drop their loot before they go.
            new LootSpawnFromLootablesSystem(),
            new LootSpawnSystem(),
            new LootPickedEventSystem(),
            new UnitGroupSystem(),
            new LineRendererSystem(),
            new VolumetricLineSystem(),
            new SpawnOnDeathSystem(),
            new DestroyOnDeathSystem(),

            // 51-52: the two drawers that the main object hands in; 53: the frame's damage events go.
            .. external,
            new DamageCleanupSystem(),
        ];

        var schedule = new Schedule(world);
        foreach (var system in systems)
            schedule.Add(system);

        // Then the events that live for one run.
        return schedule
            .OneFrame<LootSpawnEvent>()
            .OneFrame<DamageEvent>()
            .OneFrame<FloatTextEvent>()
            .OneFrame<PushEvent>()
            .OneFrame<ApplyAbilityEvent>()
            .OneFrame<StopActiveAbilityEvent>()
            .OneFrame<LootPickedEvent>()
            .OneFrame<AnimatorEvent>()
            .OneFrame<InputJoystickEvent>();
    }

    public static Schedule MakeFixedUpdateSystems(World world) =>
        new Schedule(world).Add(new FixedUpdateScriptSystem());

    /// <summary>Ends every script of the world; call it while the objects that their defers touch exist.</summary>
    public static void StopScripts(World world) => ScriptRunners.StopAll(world);

    /// <summary>Destroys the entity with its scene object and health bar; nothing for a dead or null handle.</summary>
    public static void DestroyEntity(Entity entity)
    {
        // A script that is still to tick for the unit would find it gone.
        if (entity.TryGet(out Abilities abilities))
            abilities.StopScripts();
        if (entity.TryGet(out State state))
            RunScript.ForceStop(state.current_script_entity);
        if (entity.TryGet(out TRS trs))
            trs.tfm.OrNull()?.SceneObject.Destroy();
        if (entity.TryGet(out HealthBar bar))
            TAV.UI.GetOrCreate<TAV.HealthBarWindow>().DeleteHealthBar(bar.view);
        entity.Destroy();
    }

    public static void DisableEntity(Entity entity) => entity.Get<DisabledTag>();
}
