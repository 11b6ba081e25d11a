/*
 * Hands the prototype of each dead entity to SpawnSystem, by way of a new SpawnPoint placed under
 * the level where the entity stands. The entity must still exist with its HP and TRS when this
 * runs, so a system that destroys the dead has to come later.
 */
using game;

namespace ecs;

/// <summary>The prototype that appears where the entity dies.</summary>
public struct SpawnOnDeath
{
    [Authored(Names = "config"), VantrixConfig(typeof(ProtoEntity), true)] public string proto;
}

/// <summary>Requests, once, what is to take the place of each dead entity.</summary>
public sealed class SpawnOnDeathSystem : IRunSystem
{
    readonly World world = null!;
    readonly Filter<HP, SpawnOnDeath, TRS> mortals = null!;

    public void Run()
    {
        foreach (var entity in mortals)
        {
            if (entity.Get<HP>().current != 0)
                continue;
            if (string.IsNullOrEmpty(entity.Get<SpawnOnDeath>().proto))
            {
                HalfMade.Drop<SpawnOnDeath>(entity, "a proto");
                continue;
            }

            var place = new SceneObject("Spawn Point");
            place.SetParent(G.Instance.Level!.Transform);
            place.Transform.Position = entity.Get<TRS>().pos;
            var point = place.Add<SpawnPoint>();
            point.proto = entity.Get<SpawnOnDeath>().proto;
            point.Enabled = false;

            SpawnSystem.RequestSpawn(world, point);
            // A dead entity can remain with its hit points at 0; without this removal it would
            // request another spawn on the next run.
            entity.Remove<SpawnOnDeath>();
        }
    }
}
