using ecs;
using game;

namespace Game.Tests.Worlds;

/// <summary>Spawns the fixture units, starts the fixture scripts and reads what those said.</summary>
public abstract class WorldTest : GameTest
{
    protected const string Camp = "Fixtures/World/Camp";

    protected static int BusyNodes => Script.pool.Count(item => item.busy);

    protected static uint Coins => TAV.Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    protected List<string> Said =>
        [.. ConsoleLines.Where(line => line.Contains(" > ")).Select(line => line.Split(" > ")[1].TrimEnd())];

    protected static Entity Make(string proto, EnumParty party = EnumParty.EVIL)
    {
        var point = new SceneObject("Point").Add<SpawnPoint>();
        point.Transform.SetParent(Session.Level.Transform, true);
        point.proto = "@fixtures/world/" + proto;
        point.party = party;
        return SpawnSystem.Spawn(World, point);
    }

    protected static SpawnPoint Point(string name) => Session.Level.SceneObject.GetChild<SpawnPoint>(name);

    protected static Entity Start(string function, Entity? argument = null) => ecs.RunScript.Start(
        World,
        Script.Request(Function("fixtures/runners." + function)),
        argument is { } entity ? ZEM_Entity.ToDynVal(entity) : null);

    protected static void Hit(Entity target, uint amount, Entity by = default) =>
        World.NewEntity().Replace(new DamageEvent { inflictor = by, target = target, amount = amount });
}
