using zem;

namespace game;

/// <summary>An entity as a script value: id and generation in the first two numbers, its world as the object.</summary>
public static class ZEM_Entity
{
    public static void Encode(DynVal value, Entity entity)
    {
        value._num = entity.Id;
        value._num2 = entity.Generation;
        value._obj = entity.World;
    }

    public static DynVal ToDynVal(Entity entity)
    {
        var value = DynVal.New();
        Encode(value, entity);
        return value;
    }

    /// <summary>A negative generation stands for whichever entity has the id now.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The world has no such id.</exception>
    public static Entity Decode(DynVal value)
    {
        if ((World?)value._obj is not { } world)
            return Entity.Null;

        int id = Whole.OrLowest(value._num);
        int generation = Whole.OrLowest(value._num2);
        if (id == 0 && generation == 0)
            return new Entity(0, 0, world);
        var occupant = world.EntityAt(id);
        return generation < 0 ? occupant : occupant with { Generation = (ushort)generation };
    }
}
