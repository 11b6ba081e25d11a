using System.Diagnostics;

namespace WindowCheck;

/// <summary>Small scenes, each drawn in the real window and held against what it must show.</summary>
sealed class Checks(DesktopWindow window, string? shots)
{
    const string Eye = "Eye: { tag: MainCamera, position: [0, 0, -10], Camera: {} }";

    readonly List<SceneObject> spawned = [];
    string? windowId;

    public int Failures { get; private set; }

    public void Run()
    {
        Project.Settings.Tags.Add("MainCamera");
        Action[] checks =
        [
            PointsLandWhereTheyAreProjected, ShadowsFallAwayFromTheSun, BlendModesMeetTheBackground,
            ShapesLieOnTheGroundWhereTheyAreDrawn, ADissolvingModelLosesItsPixels, RenderTexturesShowUprightAndAreFreed,
            FeedbackShakesBlinksAndPunchesAndPutsAllBack,
            NoInputIsLostBetweenFrames, AResizedWindowIsDrawnWhole, TheSheetsShowEverythingWhole,
        ];
        foreach (var check in checks)
        {
            Console.WriteLine(check.Method.Name);
            check();
            Shoot(check.Method.Name);
            Clear();
        }
    }

    public void Expect(bool holds, string what)
    {
        if (holds)
            return;
        Console.Error.WriteLine($"failed: {what}");
        Failures++;
    }

    static string Glowing(string color, string at, float size = 0.3f) =>
        FormattableString.Invariant($"{{ box: {size}, at: {at}, color: {color}, glow: 1 }}");

    static Color PixelOf(Texture picture, Vector2 point)
    {
        var bytes = picture.Pixels.AsSpan(((int)point.Y * picture.Width + (int)point.X) * 4);
        return new(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f);
    }

    static void Fill(TriangleBuffer triangles, Color color)
    {
        Vertex Corner(float u, float v) => new(new(u * Screen.Width, v * Screen.Height, 0), color, new(u, v));
        triangles.Quad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
    }

    void PointsLandWhereTheyAreProjected()
    {
        Spawn(Eye, $"Marks: {{ Model: {{ shapes: [{Glowing("[1, 0, 0]", "[3, 2, 0]")}] }} }}");
        var camera = Camera.Main!;
        var mark = new Vector3(3, 2, 0);
        ExpectColor(new Vector2(278, 202), Color.Red, "+x is on the right and +y above");
        ExpectColor(new Vector2(122, 202), Color.Black, "nothing is on the left");

        camera.Transform.SetPositionAndRotation(new(-4, 7, -5), Quaternion.Euler(30, 35, 20));
        ExpectColor(mark, Color.Red, "a turned camera draws a point where it projects it");
        camera.Orthographic = true;
        ExpectColor(mark, Color.Red, "an orthographic camera draws a point where it projects it");
    }

    void ShadowsFallAwayFromTheSun()
    {
        Spawn(
            "Eye: { tag: MainCamera, position: [0, 20, -8], rotation: [70, 0, 0], Camera: {} }",
            "Land: { Atmosphere: { sunAngles: [45, 90] }, Model: { shapes: [{ plane: 80, color: [0.6, 0.6, 0.6] }] } }",
            "Slab: { Model: { shapes: [{ box: [2, 0.2, 2], at: [0, 4, 0], color: [0.6, 0.6, 0.6] }] } }");
        var picture = window.Capture();
        float Light(Vector3 point) => PixelOf(picture, Camera.Main!.WorldToScreenPoint(point).AsVector2()).R;
        Expect(Light(new(4, 0, 0)) < Light(new(-4, 0, 0)) * 0.7f, "the ground is darker in the slab's shadow");
        Expect(Light(new(0, 4.1f, 0)) > Light(new(-4, 0, 0)) * 0.95f, "the slab does not shadow itself");
    }

    void BlendModesMeetTheBackground()
    {
        Spawn("Eye: { position: [50, 50, -10], Camera: { background: [0.4, 0.4, 0.4] } }");
        (BlendMode Mode, float Expected)[] cases =
        [
            (BlendMode.Opaque, 0.6f), (BlendMode.Transparent, 0.5f), (BlendMode.Additive, 0.7f),
            (BlendMode.Multiplicative, 0.32f), (BlendMode.Screen, 0.58f), (BlendMode.Subtractive, 0.1f),
            (BlendMode.LinearBurn, 0.2f), (BlendMode.Lighten, 0.4f), (BlendMode.Darken, 0.4f),

            // Dodge and burn are near their true 0.7 and 0.2, as the first term of their series.
            (BlendMode.ColorDodge, 0.52f), (BlendMode.ColorBurn, 0.28f),
        ];
        foreach (var (mode, expected) in cases)
        {
            void Draw(DrawList list) => Fill(list.Begin(mode), new(0.6f, 0.6f, 0.6f, 0.5f));
            Camera.Drawing += Draw;
            ExpectColor(Screen.Size / 2, new(expected, expected, expected), $"{mode} blends");
            Camera.Drawing -= Draw;
        }
    }

    void ShapesLieOnTheGroundWhereTheyAreDrawn()
    {
        Spawn("Eye: { tag: MainCamera, position: [0, 20, 0], rotation: [90, 0, 0], Camera: {} }");
        spawned.Add(new SceneObject("Shapes").Add<GroundShapes>().SceneObject);
        var lift = new Vector3(0, 0.14f, 0);
        ExpectColor(new Vector3(-5, 0, 2) + lift, Color.Red, "a disc covers its middle");
        ExpectColor(new Vector3(5, 0, 2) + lift, Color.Black, "a ring leaves its middle open");
        ExpectColor(new Vector3(8, 0, 2) + lift, Color.Green, "a ring's band lies at its radius");
        ExpectColor(new Vector3(6.3f, 0, -5) + lift, Color.Blue, "a round cap reaches past the line's end");
        ExpectColor(new Vector3(6.8f, 0, -5) + lift, Color.Black, "a round cap reaches no further than half the width");
    }

    void FeedbackShakesBlinksAndPunchesAndPutsAllBack()
    {
        Spawn(
            "Eye: { tag: MainCamera, Camera: {}, CameraDirector: {}, "
            + "FeedbackSequence: { steps: [CameraShake: { degrees: 4, duration: 0.5 }] } }",
            "View: { position: [0, 0, -10], VirtualCamera: {} }",
            "Mark: { position: [3, 2, 0], FeedbackSequence: { steps: [Blink: { color: white, duration: 0.5 }, "
            + "Punch: { strength: [1, 1, 1], duration: 0.5 }] }, "
            + $"Model: {{ shapes: [{Glowing("[1, 0, 0]", "0")}] }} }}");
        void Play(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
                window.Step(1f / 60);
        }

        Play(0.1f);
        var (eye, mark) = (Camera.Main!.Transform, Scenes.Find<Model>()!.Transform);
        var (still, size) = (eye.Rotation, mark.LocalScale);
        int Red() => window.Capture().Pixels.Chunk(4).Count(pixel => pixel is [> 200, < 60, < 60, _]);
        var red = Red();

        eye.SceneObject.Require<FeedbackSequence>().Play();
        Play(0.05f);
        Expect(Quaternion.Angle(eye.Rotation, still) > 0.5f, "a shake turns the camera");
        Shoot("FeedbackShake");
        mark.SceneObject.Require<FeedbackSequence>().Play();
        Play(0.05f);
        Expect(Red() < red / 2, "a blink covers the red of the mark");
        Shoot("FeedbackBlinkAndPunch");
        Play(1);
        Expect(
            Quaternion.Angle(eye.Rotation, still) < 1e-3f && Vector3.Distance(mark.LocalScale, size) < 1e-5f,
            $"the camera and the mark end where they began: {eye.Rotation}, {mark.LocalScale}");
        Expect(Red() == red, "the mark is red again, as large as before");
    }

    void ADissolvingModelLosesItsPixels()
    {
        Spawn(Eye, $"Unit: {{ Model: {{ shapes: [{Glowing("[1, 0, 0]", "0", 5)}] }} }}");
        int Covered() => window.Capture().Pixels.Chunk(4).Count(pixel => pixel[0] > 0);
        var whole = Covered();
        var material = Scenes.Find<Model>()!.Material;
        material.EnableKeyword(Material.DissolveKeyword);
        material.Color = Color.White with { A = 0.5f };
        Expect((float)Covered() / whole is > 0.3f and < 0.7f, "at half its alpha, about half of a model is left");
    }

    void RenderTexturesShowUprightAndAreFreed()
    {
        Spawn(
            Eye,
            "Preview: { position: [500, 0, -10], Camera: { targetTexture: { size: 64 } } }",
            $"Mark: {{ Model: {{ shapes: [{Glowing("[0, 1, 0]", "[503, 3, 0]", 3)}] }} }}");
        var target = Scenes.FindAll<Camera>()[1].TargetTexture;
        void Draw(DrawList list)
        {
            if (list.Camera == Camera.Main)
                Fill(list.BeginOverlay(target), Color.White);
        }

        Camera.Drawing += Draw;
        ExpectColor(Screen.Size * 0.75f, Color.Green, "a render texture shows its top right at the top right");
        ExpectColor(Screen.Size * new Vector2(0.75f, 0.25f), Color.Black, "a render texture is clear elsewhere");
        Camera.Drawing -= Draw;

        Expect(window.Counts.Textures > 0, "a texture in use is held");
        Clear();
        for (var frame = 0; frame < 130; frame++)
            window.Step(0);
        Expect(window.Counts.Textures == 0, "textures are freed once unused");
    }

    void NoInputIsLostBetweenFrames()
    {
        Send("search --name ^Vorthane$ windowfocus --sync mousemove --window %1 100 50");
        Expect(Send("click 1") == "press release", "a click between two frames is a press and a release");
        Expect(Input.PointerPosition == new Vector2(100, 250), "the pointer counts from the bottom left");
        Expect(Send("mousedown 1") == "press", "a held button stays down");
        Expect(Send("mouseup 1 mousedown 1") == "release press", "a quick second press is seen");
        Expect(Send("mouseup 1") == "release", "a release is seen once");
        Expect(Send("key space") == "key" && !Input.IsHeld(Key.Space), "a key tapped between two frames is seen");
    }

    void AResizedWindowIsDrawnWhole()
    {
        Spawn(
            "Eye: { tag: MainCamera, position: [0, 0, -10], Camera: { background: [0, 0, 1] } }",
            $"Marks: {{ Model: {{ shapes: [{Glowing("[1, 0, 0]", "[3, 2, 0]")}] }} }}");
        Send("search --name ^Vorthane$ windowsize --sync %1 300 500");
        Expect(Screen.Size == new Vector2(300, 500), $"the game sees the window's new size: {Screen.Size}");
        ExpectColor(new Vector3(3, 2, 0), Color.Red, "a point is drawn where it projects in the new size");
        ExpectColor(new Vector2(2, 497), Color.Blue, "the picture reaches the new top left");
        ExpectColor(new Vector2(297, 2), Color.Blue, "the picture reaches the new bottom right");
    }

    /// <summary>
    /// The sheet of every shared control fits each window, from the smallest phone to a wide desktop, and the sheet of
    /// effects can be drawn.
    /// </summary>
    void TheSheetsShowEverythingWhole()
    {
        Spawn(Eye);
        var sheet = SpawnSheet("ControlSheet");
        foreach (var (width, height) in new[] { (360, 640), (540, 960), (1280, 720) })
        {
            Send($"search --name ^Vorthane$ windowsize --sync %1 {width} {height}");
            Expect(Screen.Size == new Vector2(width, height), $"the window is {width}x{height}: {Screen.Size}");
            foreach (var rect in sheet.GetAllInChildren<Rect>())
            {
                if (rect.Transform.Parent?.SceneObject.GetInParents<Clipper>() is not null)
                    continue;

                Vector2 low = rect.ToScreen(rect.Area.Min), high = rect.ToScreen(rect.Area.Max);
                var inside = Vector2.Min(low, high) is { X: > -1, Y: > -1 }
                    && Vector2.Max(low, high) is var far && far.X < width + 1 && far.Y < height + 1;
                Expect(inside, $"{rect.SceneObject.Name} lies inside the {width}x{height} window");
            }

            Shoot($"ControlSheet-{width}x{height}");
        }

        var dropdown = sheet.GetInChildren<Dropdown>()!;
        ClickAt(dropdown.Rect.ScreenCenter);
        Expect(dropdown.IsOpen, "a click in the window opens the dropdown");
        Shoot("ControlSheet-dropdown");
        ClickAt(Scenes.FindAll<Button>().Single(option => option.SceneObject.Name == "Deutsch").Rect.ScreenCenter);
        Expect(!dropdown.IsOpen && dropdown.Value == 1, "a click on an option chooses it and closes the list");

        var pages = sheet.GetInChildren<Scroller>()!;
        var start = pages.Rect.ScreenCenter;
        Send($"mousemove --window {WindowId} {Pixel(start)} mousedown 1");
        for (var step = 1; step <= 4; step++)
            Send($"mousemove --window {WindowId} {Pixel(start - new Vector2(50 * step, 0))}");
        Send("mouseup 1");
        for (var frame = 0; frame < 60; frame++)
            window.Step(1f / 60);
        Expect(pages.Page == 1, "dragging the scroller to the left turns its page");
        Shoot("ControlSheet-page2");

        Clear();
        var effects = SpawnSheet("EffectSheet");
        Expect(effects.GetAllInChildren<Renderer>().Count >= 8, "the effect sheet shows its effects");
        Shoot("EffectSheet");
    }

    SceneObject SpawnSheet(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, $"{name}.yaml");
        var sheet = Template.Instantiate(Template.Read(ContentNode.Load(file), name));
        spawned.Add(sheet);
        for (var frame = 0; frame < 30; frame++)
            window.Step(1f / 60);
        return sheet;
    }

    void Shoot(string name)
    {
        if (shots is not null)
            window.SaveScreenshot(Path.Combine(shots, $"{name}.png"));
    }

    /// <summary>The window's id for xdotool, found once.</summary>
    string WindowId => windowId ??= Tool("search --name ^Vorthane$").Trim();

    /// <summary>A point of the screen, which starts bottom left, as xdotool's pixel, which starts top left.</summary>
    static string Pixel(Vector2 point) =>
        FormattableString.Invariant($"{(int)point.X} {Screen.Height - 1 - (int)point.Y}");

    void ClickAt(Vector2 point) => Send($"mousemove --window {WindowId} {Pixel(point)} click 1");

    static string Tool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var said = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return said;
    }

    /// <summary>Lets xdotool act while no frame runs, and tells what the next frames saw.</summary>
    string Send(string actions)
    {
        using (var tool = Process.Start("xdotool", actions))
            tool.WaitForExit();
        var seen = new List<string>();
        for (var frame = 0; frame < 10; frame++)
        {
            window.Step(0);
            if (Input.PointerPressed || Input.PointerReleased)
                seen.Add(Input.PointerHeld ? "press" : "release");
            if (Input.WasPressed(Key.Space))
                seen.Add("key");
        }

        return string.Join(' ', seen);
    }

    void ExpectColor(Vector3 point, Color expected, string what) =>
        ExpectColor(Camera.Main!.WorldToScreenPoint(point).AsVector2(), expected, what);

    void ExpectColor(Vector2 pixel, Color expected, string what)
    {
        var found = PixelOf(window.Capture(), pixel);
        Expect(Vector4.Distance(found.ToVector(), expected.ToVector()) < 0.03f, $"{what}: found {found} at {pixel}");
    }

    void Spawn(params string[] objects)
    {
        var document = ContentNode.Parse($"children: {{ {string.Join(", ", objects)} }}", "check");
        spawned.Add(Template.Instantiate(Template.Read(document, "Check")));
    }

    void Clear()
    {
        spawned.ForEach(thing => thing.DestroyNow());
        spawned.Clear();
    }
}

/// <summary>A disc, a ring and a capped line, drawn on the ground for every camera.</summary>
sealed class GroundShapes : ShapeDrawer
{
    public override void DrawShapes(DrawList list)
    {
        new ShapePainter(list, BlendMode.Transparent, Matrix4x4.CreateTranslation(-5, 0, 2))
            .Disc(3, Color.Red, Color.Red);
        new ShapePainter(list, BlendMode.Transparent, Matrix4x4.CreateTranslation(5, 0, 2))
            .Ring(3, 1, Color.Green, Color.Green);
        new ShapePainter(list, BlendMode.Transparent, Matrix4x4.Identity)
            .Line(new(-6, 0, -5), new(6, 0, -5), 1, LineEndCap.Round, Color.Blue, Color.Blue);
    }
}
