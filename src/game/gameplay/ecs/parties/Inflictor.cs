using game;

namespace ecs;

/// <summary>Who caused an effect, and the side they were on at the time.</summary>
public struct Inflictor
{
    public Entity entity;
    public EnumParty party;

    public static void AddTo(Entity origin, Entity dest) => dest.Get<Inflictor>().AssignFrom(origin);

    public static void AddTo(Entity origin, EnumParty party, Entity dest) =>
        AddTo(new Inflictor { entity = origin, party = party }, dest);

    public static void AddTo(Inflictor src, Entity dest) => dest.Replace(src);

    public void AssignFrom(Entity origin)
    {
        party = origin.Get<Party>().type;
        entity = origin;
    }
}
