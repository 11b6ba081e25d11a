/*
 * Tests and sets single bits of an int by way of uint, and copies the first n bits between a
 * BitArray and a uint, index i matching bit i.
 */
using System.Collections;

namespace game;

public static partial class Extensions
{
    public static bool BitIsSet(this int self, int bit) => ((uint)self).BitIsSet(bit);

    public static int BitSet(this int self, int bit, bool flag) => (int)((uint)self).BitSet(bit, flag);

    public static uint GetUint(this BitArray bits, int n = 32)
    {
        uint v = 0;
        for (int i = 0; i < n; i++)
        {
            if (bits[i])
                v = v.BitSet(i, true);
        }
        return v;
    }

    public static void SetUint(this BitArray bits, uint v, int n = 32)
    {
        for (int i = 0; i < n; i++)
            bits[i] = v.BitIsSet(i);
    }
}
