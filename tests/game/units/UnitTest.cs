using ecs;
using game;

namespace Game.Tests.Units;

/// <summary>Loads a fixture of the real units and plays it through the real schedule.</summary>
public abstract class UnitTest : GameTest
{
    protected static Entity Vorthane => EntitiesWith<VorthaneComponent>().Single();

    protected static List<Entity> Spawned(string proto) => Built(proto);

    protected static List<Entity> Built(string proto) =>
        [.. EntitiesWith<EntityConf>().Where(entity => entity.Get<EntityConf>().proto?.strid == proto)];

    protected static Vector3 At(Entity entity) => entity.Get<TRS>().pos;

    protected static uint Coins => TAV.Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    /// <summary>Closes the Vorthane's panels as a level's end does, so that the next test finds none of them.</summary>
    public override void Dispose()
    {
        if (Visible<TAV.Vorthane.ResourcesUISelectorWindow>() is { } selector)
        {
            selector.Close();
            RunUntil(() => !selector.IsAlive(), 2);
        }

        base.Dispose();
    }

    /// <summary>Builds the fixture and presses play, so that its units set to work and the player takes control.</summary>
    protected void Play(string fixture, bool control = true)
    {
        Load("Fixtures/Units/" + fixture, control ? "fixtures/units.Play" : null);
        Launch();
        Step();
    }
}
