/*
 * Carries a position, a rotation or both, with negative infinity marking the part that is absent.
 * The conversions from a single vector or quaternion leave the other part empty. Reading an empty
 * part through t, r or a conversion trips an assertion, whereas the SetTo overloads skip it and
 * leave the destination as it was.
 */
namespace game;

/// <summary>A position and a rotation, either of which may be empty.</summary>
public struct TR(Vector3 t, Quaternion r)
{
    /// <summary>
    /// default(TR) holds zeros and not these markers, so start from empty when a part is to be
    /// absent.
    /// </summary>
    public static readonly Vector3 empty_vector = Vector3.NegativeInfinity;
    public static readonly Quaternion empty_quaternion = Vector4.NegativeInfinity.AsQuaternion();
    /// <summary>
    /// Static fields are initialised in textual order, so this one must stay below the two it is
    /// built from.
    /// </summary>
    public static readonly TR empty = new(empty_vector, empty_quaternion);

    Vector3 _t = t;
    Quaternion _r = r;

    public Vector3 t
    {
        readonly get
        {
            Error.Assert(!_t.IsEmpty());
            return _t;
        }
        set => _t = value;
    }

    public Quaternion r
    {
        readonly get
        {
            Error.Assert(!_r.IsEmpty());
            return _r;
        }
        set => _r = value;
    }

    public static implicit operator TR(Transform transform) => new(transform.Position, transform.Rotation);

    public static implicit operator TR(Vector3 position) => new(position, empty_quaternion);

    public static implicit operator TR(Quaternion rotation) => new(empty_vector, rotation);

    public static implicit operator Vector3(TR value) => value.t;

    public static implicit operator Quaternion(TR value) => value.r;

    /// <summary>Writes the parts that are not empty.</summary>
    public readonly void SetTo(Transform transform)
    {
        // The test reads the field because the property would assert on an empty part.
        if (!_t.IsEmpty())
            transform.Position = _t;
        if (!_r.IsEmpty())
            transform.Rotation = _r;
    }

    public readonly void SetTo(ref Vector3 t, ref Quaternion q)
    {
        SetTo(ref t);
        SetTo(ref q);
    }

    public readonly void SetTo(ref Vector3 t)
    {
        if (!_t.IsEmpty())
            t = _t;
    }

    public readonly void SetTo(ref Quaternion r)
    {
        if (!_r.IsEmpty())
            r = _r;
    }
}
