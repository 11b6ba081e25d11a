/*
 * Lets code inside this namespace reach helpers of the global Extensions class through the nearer
 * class of the same name. Each method passes its arguments on unchanged and returns the result, so
 * behaviour is changed in the target, not here. The calls need the global:: prefix, because plain
 * Extensions would mean this class and the methods would call themselves. A changed signature in a
 * target has to be followed here.
 */
namespace game;

// What the global class has too. These are plain static methods, so that calling one on a value is never ambiguous.
public static partial class Extensions
{
    public static readonly DateTime TIME_ZERO = global::Extensions.UnixEpoch;

    public static bool IsEmpty(Vector3 v) => global::Extensions.IsEmpty(v);

    public static Vector3 ToXZ(Vector3 v) => global::Extensions.ToXZ(v);

    public static Vector2 FromXZ(Vector3 v) => global::Extensions.FromXZ(v);

    public static Vector3 FromXY(Vector2 v) => global::Extensions.FromXY(v);

    public static Color AsColor(int n) => global::Extensions.AsColor(n);

    /// <summary>
    /// The GetChild pair promises a result, while the Find methods return a nullable one that the
    /// caller must check.
    /// </summary>
    public static Transform GetChild(Transform o, string name) => global::Extensions.GetChild(o, name);

    public static SceneObject GetChild(SceneObject o, string name) => global::Extensions.GetChild(o, name);

    public static SceneObject? FindChild(SceneObject o, string name) => global::Extensions.FindChild(o, name);

    public static Transform? FindRecursive(Transform current, string name) =>
        global::Extensions.FindRecursive(current, name);

    public static SceneObject? FindChildRecursive(SceneObject o, string name) =>
        global::Extensions.FindChildRecursive(o, name);

    public static SceneObject? GetParent(SceneObject o) => global::Extensions.GetParent(o);

    public static string GetFullPath(SceneObject o) => global::Extensions.GetFullPath(o);

    public static string GetFullPath(Transform o) => global::Extensions.GetFullPath(o);

    public static SceneObject CloneTpl(SceneObject tpl) => global::Extensions.CloneTpl(tpl);

    /// <summary>
    /// The compiler picks among the three CopyToEx overloads by the declared types, not by what the
    /// streams are at run time. When both arguments are declared as MemoryStream, neither special
    /// overload is better, so the caller must cast one of them to Stream.
    /// </summary>
    public static int CopyToEx(Stream src, Stream dest) => global::Extensions.CopyToEx(src, dest);

    public static int CopyToEx(MemoryStream src, Stream dest) => global::Extensions.CopyToEx(src, dest);

    public static int CopyToEx(Stream src, MemoryStream dest) => global::Extensions.CopyToEx(src, dest);

    public static void SetData(MemoryStream ms, byte[] b, int offset, int blen) =>
        global::Extensions.SetData(ms, b, offset, blen);

    public static string Reverse(string s) => global::Extensions.Reverse(s);

    public static bool ExtractVersion(string? v, out int maj, out int min, out int pat) =>
        global::Extensions.ExtractVersion(v, out maj, out min, out pat);

    public static double ToStamp(DateTime date) => global::Extensions.ToStamp(date);

    public static DateTime ToDateTime(uint unix_stamp) => global::Extensions.ToDateTime(unix_stamp);

    /// <summary>
    /// The defaults are filled in at the call and passed on explicitly, so those of the target play
    /// no part here.
    /// </summary>
    public static long GetApproxMemSize(object? obj, int str_symb_size = sizeof(char), bool is_top = true) =>
        global::Extensions.GetApproxMemSize(obj, str_symb_size, is_top);

    public static T AddComponentOnce<T>(SceneObject self) where T : Component, new() =>
        global::Extensions.AddComponentOnce<T>(self);

    /// <summary>
    /// Forwards to ArrayExtensions, unlike its neighbours.
    /// </summary>
    public static void AddRange<T>(IList<T> self, IList<T> list) => ArrayExtensions.AddRange(self, list);
}
