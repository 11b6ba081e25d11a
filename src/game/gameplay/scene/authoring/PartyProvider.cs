using ecs;

namespace game;

/// <summary>Puts the entity in a party, whichever its spawn point named.</summary>
public sealed class PartyProvider : Component, ISpawnPostProcessor
{
    [Authored] public EnumParty party;

    public void Process(Entity entity) => entity.Get<Party>().type = party;
}
