using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The frame as plain data, for a host to turn into pixels or a test to look at.</summary>
public static class Picture
{
    static readonly List<Camera> cameras = [];
    static readonly List<DrawList> lists = [];

    /// <summary>One list for each active camera, in drawing order. They are reused by the next call.</summary>
    public static ReadOnlySpan<DrawList> Describe()
    {
        cameras.Clear();
        foreach (var camera in Camera.Active)
        {
            var place = cameras.Count;
            while (place > 0 && OrderOf(cameras[place - 1]).CompareTo(OrderOf(camera)) > 0)
                place--;
            cameras.Insert(place, camera);
        }

        while (lists.Count < cameras.Count)
            lists.Add(new());
        for (var i = 0; i < cameras.Count; i++)
            lists[i].Build(cameras[i], isLast: i == cameras.Count - 1);
        return CollectionsMarshal.AsSpan(lists)[..cameras.Count];
    }

    static (bool OnScreen, float Depth) OrderOf(Camera camera) => (camera.TargetTexture is null, camera.Depth);
}
