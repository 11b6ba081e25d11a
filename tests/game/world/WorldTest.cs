/*
 * Gives the world tests their shared steps on top of GameTest. Make and Point need a current
 * level, since they work under Session.Level. Hit just creates an entity with a DamageEvent, so a
 * test has to step the world before it looks at the result.
 */
using ecs;
using game;

namespace Game.Tests.Worlds;

/// <summary>Spawns the fixture units, starts the fixture scripts and reads what those said.</summary>
public abstract class WorldTest : GameTest
{
    protected const string Camp = "Fixtures/World/Camp";

    readonly int linesOfEarlierTest;

    // The scripts of the test before this one end, and say so, when its level is cleared.
    protected WorldTest() => linesOfEarlierTest = ConsoleLines.Count();

    protected static int BusyNodes => Script.pool.Count(item => item.busy);

    protected static uint Coins => TAV.Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    /// <summary>
    /// A console line counts by its parts after " &gt; ": "x &gt; a &gt; b" gives "a" and "b", and
    /// a line without that mark gives nothing.
    /// </summary>
    protected List<string> Said =>
        [.. ConsoleLines.Skip(linesOfEarlierTest).SelectMany(line => line.TrimEnd().Split(" > ").Skip(1))];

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
