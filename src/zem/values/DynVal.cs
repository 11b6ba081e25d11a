/*
 * Holds one script value as a kind tag, numbers, text and an object, together with a count of its
 * holders. The New methods take a value from the pool and fill it through a setter; it starts with
 * no holder. Retain and Release run through RefMod, which counts a reference-counted payload along
 * with the value, and the last Release sends the value back to the pool through Del.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace zem;

/// <summary>A pooled, reference-counted script value.</summary>
public sealed partial class DynVal
{
    public const byte NONE = 0;
    public const byte NUMBER = 1;
    public const byte BOOL = 2;
    public const byte STRING = 3;
    public const byte OBJ = 4;
    public const byte NIL = 5;
    public const byte ENCODED = 6;

    public byte _type;
    public double _num;
    public double _num2;
    public double _num3;
    public double _num4;
    public double _num5;
    public string _str = "";
    public object? _obj;
    /// <summary>
    /// The object in _obj when that is reference counted, otherwise null; it spares RefMod a type
    /// test on each call.
    /// </summary>
    public DynValRefcounted? _refc;

    /// <summary>-1 while the value sits in the pool.</summary>
    public int _refs;

    DynVal()
    {
    }

    public byte type => _type;
    public double num { get => _num; set => SetNum(value); }
    public string str => _str;
    public object? obj => _obj;
    /// <summary>
    /// Looks at the number alone, so a NUMBER of 1 also reads as true and a NUMBER of 2 as false.
    /// </summary>
    public bool bval => _num == 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DynVal NewNum(double num)
    {
        // Take leaves the old content in place, so a setter has to follow at once. The result has
        // _refs 0: it goes back to the pool after a Retain and Release, or by RefMod with TryDel.
        var value = Take();
        value.SetNum(num);
        return value;
    }

    public static DynVal NewNum(int num) => NewNum((double)num);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DynVal NewBool(bool flag)
    {
        var value = Take();
        value.SetBool(flag);
        return value;
    }

    public static DynVal NewStr(string text)
    {
        var value = Take();
        value.SetStr(text);
        return value;
    }

    public static DynVal NewObj(object? obj)
    {
        var value = Take();
        value.SetObj(obj);
        return value;
    }

    public static DynVal NewNil() => NewObj(null);

    public void SetNum(double num) => Become(NUMBER, num);

    public void SetNum(int num) => Become(NUMBER, num);

    public void SetBool(bool flag) => Become(BOOL, flag ? 1 : 0);

    public void SetStr(string text)
    {
        // Become has to run first, because it empties the text.
        Become(STRING, 0);
        _str = text;
    }

    public void SetObj(object? obj)
    {
        // Null becomes NIL and not OBJ, which is how NewNil works.
        Become(obj == null ? NIL : OBJ, 0);
        _obj = obj;
        _refc = obj as DynValRefcounted;
    }

    public void SetNil() => Become(NIL, 0);

    public void Reset() => Become(NONE, 0);

    /// <summary>Copies the content only; no reference count changes.</summary>
    public void ValueCopyFrom(DynVal other)
    {
        _type = other._type;
        _num = other._num;
        _num2 = other._num2;
        _num3 = other._num3;
        _num4 = other._num4;
        _num5 = other._num5;
        _str = other._str;
        _obj = other._obj;
        _refc = other._refc;
    }

    /// <summary>
    /// The clone has no holders yet and shares the payload object without having retained it.
    /// </summary>
    public DynVal ValueClone()
    {
        var clone = Take();
        clone.ValueCopyFrom(this);
        return clone;
    }

    /// <summary>Takes new content in place and moves its holders' references to the new payload.</summary>
    public void Assign(DynVal other)
    {
        // The payload counts one reference per holder: with _refs 2, the new payload gains two and
        // the old one loses two. Retaining first keeps a payload that both values share from
        // reaching zero in between. Without holders only the content is copied.
        for (int holders = _refs; holders > 0; holders--)
        {
            other._refc?.Retain();
            _refc?.Release();
        }
        ValueCopyFrom(other);
    }

    /// <summary>
    /// Kinds must match, so the number 1 differs from true. Text is compared by content, objects by
    /// identity, and a NaN is not equal even to itself.
    /// </summary>
    public bool IsEqual(DynVal other) =>
        _type == other._type
        && _num == other._num
        && _num2 == other._num2
        && _num3 == other._num3
        && _num4 == other._num4
        && _num5 == other._num5
        && _str == other._str
        && ReferenceEquals(_obj, other._obj);

    public void Retain() => RefMod(RefOp.Retain);

    public void Release() => RefMod(RefOp.Release);

    /// <summary>Applies <see cref="RefOp"/> bits, first to the payload and then to the value.</summary>
    // Callers pass constants, so inlining leaves only the branches they ask for.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RefMod(int op)
    {
        if (_refc is { } payload)
        {
            // At most one payload action runs per call: an increment comes before a decrement, and
            // a decrement before TryDel.
            if ((op & RefOp.PayloadInc) != 0)
                payload.Retain();
            else if ((op & (RefOp.PayloadDec | RefOp.PayloadDecNoDel)) != 0)
                payload.Release(can_del: (op & RefOp.PayloadDec) != 0);
            else if ((op & RefOp.PayloadTryDel) != 0)
                payload.TryDel();
        }

        if ((op & RefOp.Inc) != 0)
        {
            // A pooled value cannot gain a holder.
            if (_refs == -1)
                throw BadCount();
            _refs++;
        }
        else if ((op & (RefOp.Dec | RefOp.DecNoDel)) != 0)
        {
            if (_refs <= 0)
                throw BadCount();
            // With DecNoDel the value may rest at 0 outside the pool, so it can be passed on; a
            // later TryDel or Retain settles it.
            if (--_refs == 0 && (op & RefOp.Dec) != 0)
                Del(this);
        }
        else if ((op & RefOp.TryDel) != 0 && _refs == 0)
        {
            Del(this);
        }
    }

    public override string ToString() => _type switch
    {
        NUMBER => _num.ToString(CultureInfo.InvariantCulture) + ":<NUMBER>",
        BOOL => bval + ":<BOOL>",
        STRING => _str + ":<STRING>",
        OBJ => _obj?.GetType().Name + ":<OBJ>",
        NIL => "<NIL>",
        ENCODED => "<ENCODED>",
        _ => "DYNVAL: type:" + _type,
    };

    /// <summary>
    /// A count of 0 at a release means one release too many; -1 means the value is already in the
    /// pool.
    /// </summary>
    InvalidOperationException BadCount() => new(_refs == 0 ? "Double free" : "Invalid state");

    /// <summary>
    /// Changes no reference count, so moving a held value to another payload is the work of Assign.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Become(byte kind, double num)
    {
        _type = kind;
        _num = num;
        // Numbers left from an earlier use would make equal values differ in IsEqual.
        _num2 = 0;
        _num3 = 0;
        _num4 = 0;
        _num5 = 0;

        // Storing a reference costs a write barrier; most values already hold the empty text.
        if (!ReferenceEquals(_str, ""))
            _str = "";
        _obj = null;
        _refc = null;
    }
}
