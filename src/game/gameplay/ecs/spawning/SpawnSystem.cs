/*
 * Turns spawn points into entities. Init serves the points without a zone and Run serves the
 * SpawnRequest entities; both spawn through Spawn, which picks unit or plain entity by the
 * prototype's type, and then announce the result. Run leaves the requests alive, because
 * SpawnPostProcessingSystem still reads them and the point's SpawnedEntity; it has to run after
 * this system and before SpawnRequestCleanupSystem.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using game;

namespace ecs;

/// <summary>Spawns the points without a trigger zone when the level starts, and any point on request.</summary>
public sealed partial class SpawnSystem : IInitSystem, IRunSystem
{
    static readonly Subject<SpawnEventArgs> on_spawn_subject = new();

    readonly World world = null!;
    readonly Filter<SpawnRequest> requests = null!;
    List<SpawnPoint> spawns = [];

    /// <summary>One spawn: where it happened and what it made.</summary>
    public readonly record struct SpawnEventArgs(SpawnPoint point, Entity entity);

    /// <summary>
    /// The subject is static, so a subscription outlasts the system and its level until it is
    /// disposed. Past spawns are not replayed: whoever wants those of Init must subscribe before
    /// it.
    /// </summary>
    public static IObservable<SpawnEventArgs> OnSpawnAsObservable() => on_spawn_subject.AsObservable();

    public static void RequestSpawn(World world, SpawnPoint point) =>
        world.NewEntity().Replace(new SpawnRequest { spawnPoint = point });

    /// <summary>
    /// A direct call returns the entity at once but raises no spawn event and runs no
    /// post-processors.
    /// </summary>
    public static Entity Spawn(World world, SpawnPoint point) =>
        SpawnByProto(world, point, G.Instance.Configs.Get<ConfBase>(point.proto));

    public static Entity SpawnByProto(World world, SpawnPoint point, ConfBase proto)
    {
        Error.Verify(proto is ProtoEntity, "Unknown spawn proto type: {0}", point.proto);
        return proto is ProtoUnit unit ? SpawnUnit(world, point, unit) : SpawnEntity(world, point, (ProtoEntity)proto);
    }

    public static SceneObject SpawnObject(SpawnPoint point, ProtoEntity proto)
    {
        var made = Assets.New(proto.prefab);
        made.Transform.Position = point.Transform.Position;
        made.Transform.Rotation = point.Transform.Rotation;
        made.SetParent(G.Instance.Level!.Transform);
        return made;
    }

    public static Entity SpawnUnit(World world, SpawnPoint point, ProtoUnit proto)
    {
        var unit = ConvertToUnit(SpawnObject(point, proto), world, proto);
        // TryGet passes over units whose object has no agent, where Get would add an empty
        // NavAgent.
        if (unit.TryGet(out NavAgent nav))
            nav.agent.Warp(point.Transform.Position);
        unit.Get<Party>().type = point.party;
        // The tags are copied, so changes to the unit's list do not reach the point or its next
        // spawn.
        if (point.tags is not null)
            unit.Get<Tag>().tags!.AddRange(point.tags);
        unit.Get<HealthBar>().view.SetColor(point.party);
        return Adopt(point, unit);
    }

    public static Entity SpawnEntity(World world, SpawnPoint point, ProtoEntity proto) =>
        Adopt(point, ConvertToEntity(SpawnObject(point, proto), world, proto));

    public void Init()
    {
        spawns = Scenes.FindAll<SpawnPoint>();
        // Backwards, because RemoveAt shifts only the later points, which have been visited
        // already. The last point found therefore spawns first.
        for (var i = spawns.Count - 1; i >= 0; i--)
        {
            if (spawns[i].trigger_zone != TriggerZoneId.none)
                continue;
            SpawnAndAnnounce(spawns[i]);
            spawns.RemoveAt(i);
        }
    }

    public void Run()
    {
        foreach (var request in requests)
            SpawnAndAnnounce(request.Get<SpawnRequest>().spawnPoint);
    }

    static Entity Adopt(SpawnPoint point, Entity entity)
    {
        if (point.Get<TagReferenceProvider>() is { } reference)
            entity.Get<TagReference>().tag = reference.tag;
        return point.SpawnedEntity = entity;
    }

    /// <summary>
    /// The entity is complete with party, tags and SpawnedEntity before subscribers hear of it, and
    /// they run before the next point spawns.
    /// </summary>
    void SpawnAndAnnounce(SpawnPoint point) => on_spawn_subject.OnNext(new SpawnEventArgs(point, Spawn(world, point)));
}
