/*
 * Checks that the systems and the drawing of a crowded battle allocate no managed memory once
 * their buffers have grown. One player unit and eight enemies carry components for many systems at
 * once, and the local function Fight plays one frame: it posts requests, runs each system by
 * itself between two readings of the allocation counter, measures the drawing, and then steps the
 * game. Costs are summed by the system's index, so a failure can name the spender.
 */
using ecs;
using game;

namespace Game.Tests.Battle;

public sealed class SpeedTests : BattleTest
{
    [Fact]
    public void A_busy_battle_allocates_nothing_once_warm()
    {
        var giant = Fighter(EnumParty.PLAYER);
        // Health is far above what 150 frames of damage can take, so nobody dies and the load
        // stays the same.
        giant.Get<HP>() = new HP { max = 100_000, current = 100_000 };
        giant.Replace(new MovementInputComponent { axis = Vector3.Forward });
        giant.Get<NavAgentMovementComponent>();
        giant.Get<UnitAimComponent>();
        giant.Get<VorthaneComponent>();
        giant.Get<UnitLookRotation>();
        giant.Replace(new UnitLookPlayerInput { sensitivity = 0.5f });
        giant.Replace(new StaminaRestore { per_sec = 3 });
        giant.Replace(new Stamina { max = 10 });
        giant.Replace(new CollisionFilter { party = EnumParty.PLAYER }).Replace(
            new CollisionRect { fwd = Vector3.Forward, width = 4, length = 8 });
        giant.Get<CollisionAreaSyncPosWithTRSTag>();

        var goal = Marker(0, 0, 50);
        var enemies = new List<Entity>();
        for (var i = 0; i < 8; i++)
        {
            var enemy = Fighter(EnumParty.EVIL, i * 3 - 10, 12);
            enemy.Get<HP>() = new HP { max = 100_000, current = 100_000 };
            enemy.Get<NavAgentMovementComponent>();
            enemy.Get<UnitAimComponent>();
            enemy.Get<TraverseLandmarksComponent>();
            enemy.Replace(new GoalLandmarkComponent { target = goal });
            enemy.Replace(new ecs.LineRenderer { handle = giant });
            enemy.Replace(new AttackConeIndicatorComponent { radius = 4, angle = 60, dangerProgress = 0.5f });
            enemy.Replace(new AttackRayIndicatorComponent { distance = 6, thickness = 0.5f, dangerProgress = 0.5f });
            enemy.Replace(new AttackDiscIndicatorComponent { radius = 2, dangerProgress = 0.5f });
            enemy.Replace(new AttackArcIndicatorComponent
            { startRadius = 2, endRadius = 5, angle = 90, dangerProgress = 0.5f });
            enemy.Replace(new RayShape { max_length = 3, thickness = 0.2f });
            enemies.Add(enemy);
        }

        giant.Get<VorthaneAimEntity>().target = enemies[0];
        giant.Get<VorthaneAimPosition>();

        var systems = G.Instance.ecs_systems!.Systems.OfType<IRunSystem>().ToList();
        // The extra last slot holds the cost of drawing.
        var costs = new long[systems.Count + 1];
        var requests = new List<Entity>();

        // What scripts ask for in a frame, with the requests of the frame before answered and gone.
        void Fight()
        {
            // Requests live until the next frame so that the systems can answer them. They are
            // destroyed here, or their number would grow and buffers would keep growing with it.
            requests.ForEach(request => request.Destroy());
            requests.Clear();
            foreach (var enemy in enemies)
            {
                World.NewEntity().Replace(new DamageEvent { inflictor = giant, target = enemy, amount = 3 });
                requests.Add(World.NewEntity().Replace(
                    new FindTargetRequest { inflictor = enemy, party = EnumParty.EVIL }));
                requests.Add(World.NewEntity().Replace(
                    new FindAttackPosRequest { inflictor = enemy, target = giant }));
            }

            World.NewEntity().Replace(new DamageEvent { inflictor = enemies[1], target = giant, amount = 7 });
            requests.Add(World.NewEntity().Replace(FilterUnitsRequest.Default.WithParty(EnumParty.EVIL)));
            World.NewEntity().Replace(new PushEvent { direction = Vector3.Right, power = 1, ttl = 0.5f });
            for (var i = 0; i < systems.Count; i++)
            {
                // The counter covers this thread only, and the readings enclose just the Run call,
                // so what the test itself allocates for events and requests is not charged to a
                // system.
                var start = GC.GetAllocatedBytesForCurrentThread();
                systems[i].Run();
                costs[i] += GC.GetAllocatedBytesForCurrentThread() - start;
            }

            var drawing = GC.GetAllocatedBytesForCurrentThread();
            Picture.Describe();
            costs[^1] += GC.GetAllocatedBytesForCurrentThread() - drawing;

            // The rest of the frame, in which tweens play and the schedule runs once more.
            Step();
        }

        // The warm-up lets lists and pools reach their final size. Clearing the costs afterwards
        // leaves only the 30 frames that follow to be judged.
        for (var frame = 0; frame < 120; frame++)
            Fight();

        Array.Clear(costs);
        for (var frame = 0; frame < 30; frame++)
            Fight();
        var spenders = Enumerable.Range(0, costs.Length).Where(i => costs[i] != 0)
            .Select(i => $"{(i < systems.Count ? systems[i].GetType().Name : "drawing")} {costs[i]} B").ToList();
        Assert.True(spenders.Count == 0, string.Join(", ", spenders));
        // A battle in which nothing happened would allocate nothing either, so these checks prove
        // that the work was done.
        Assert.True(giant.Get<CollisionFilter>().actual_contacts.Count > 0);
        // 120 + 30 frames at 3 damage each take 450. Each event counts once, although the schedule
        // runs a second time in Step.
        Assert.Equal(100_000u - 150 * 3, enemies[0].Get<HP>().current);
        Assert.True(enemies[0].Get<HealthBar>().view.SceneObject.IsActive);
    }
}
