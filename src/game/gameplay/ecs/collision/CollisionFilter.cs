using System.Diagnostics.CodeAnalysis;
using game;

namespace ecs;

/// <summary>Makes a shape an area that keeps track of the units touching it.</summary>
public struct CollisionFilter
{
    public EnumParty party;
    public HList<Entity> forgotten_contacts;
    public HList<Entity> actual_contacts;
    public HList<Entity> contacts;

    /// <summary>The units that touch the area and have not been forgotten; good until the next call.</summary>
    [UnscopedRef]
    public ref HList<Entity> GetContacts()
    {
        contacts.Clear();
        for (var i = 0; i < actual_contacts.Count; i++)
        {
            if (!ContactIsForgotten(actual_contacts[i]))
                contacts.Add(actual_contacts[i]);
        }

        return ref contacts;
    }

    public void ForgetContact(Entity entity)
    {
        if (!ContactIsForgotten(entity))
            forgotten_contacts.Add(entity);
    }

    public bool ContactIsForgotten(Entity entity) => forgotten_contacts.Contains(entity);

    public bool ContactIsActual(Entity entity) => actual_contacts.Contains(entity);
}
