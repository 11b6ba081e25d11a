/*
 * OnContact asks FilterUnitsSystem for the party's units around the collider and picks the one
 * whose rigid body made the contact. Activate then passes that unit to each ITriggeredObject on
 * this object. Only a match sets _activated, so other contacts do not use up a trigger marked
 * _once.
 */
using ecs;
using game;

namespace TAV;

/// <summary>Activates the triggered components of its object when a unit of a party enters its collider.</summary>
public sealed class ColliderTriggerComponent : Behaviour
{
    [Authored] EnumParty _party;
    [Authored] bool _once;

    bool _activated;
    Collider _col = null!;

    public void Activate(Entity entity, Collider collider)
    {
        foreach (var triggered in SceneObject.GetAll<ITriggeredObject>())
            triggered.Activate(entity, collider);
    }

    protected override void OnCreated() => _col = Require<Collider>();

    protected override void OnContact(Collider other)
    {
        if ((_once && _activated) || other.Body is not { } body || G.Instance?.ecs_world is not { } world)
            return;

        var request = FilterUnitsRequest.Default.WithParty(_party);
        request.exact_party = true;
        request.target_pos = _col.Bounds.Center;
        // This is the box's full diagonal, twice the way from centre to corner (5 for a 3 by 4 by
        // 0 box), so the search is deliberately wide and the body comparison below decides.
        request.radius = _col.Bounds.Size.Length();
        request.include_unseen = true;
        request.include_untouchable = true;
        FilterUnitsSystem.FindUnits(world, ref request);

        for (var i = 0; i < request.found_units.Count; i++)
        {
            var unit = request.found_units[i];
            if (unit.Has<RB>() && unit.Get<RB>().rb == body)
            {
                Activate(unit, other);
                _activated = true;
                return;
            }
        }
    }
}
