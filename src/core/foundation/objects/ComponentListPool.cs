/*
 * Keeps each list it creates in entries with a busy flag. Request lends a free list of the wanted
 * element type or creates one, and Release finds the list by reference, empties it and marks it
 * free.
 */
using System.Collections;

/// <summary>Lends reusable lists, and takes back only those that it lent.</summary>
sealed class ComponentListPool
{
    readonly List<(bool busy, IList list)> entries = [];

    public List<T> Request<T>()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is (false, List<T> free))
            {
                entries[i] = (true, free);
                return free;
            }
        }

        var created = new List<T>();
        entries.Add((true, created));
        return created;
    }

    public void Release<T>(List<T> list)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].list == list)
            {
                // Emptied here because Request hands lists out as they are.
                list.Clear();
                entries[i] = (false, list);
            }
        }
    }
}
