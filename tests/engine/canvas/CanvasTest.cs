namespace Engine.Tests;

/// <summary>
/// A canvas at 1.5 pixels a unit, a font whose letters are half an em wide, and a finger to work it with.
/// </summary>
public abstract class CanvasTest : EngineTest
{
    Transform root = null!;

    protected CanvasTest()
    {
        WriteResource($"sprites/{Atlas.DefaultPath}.rgba", new string('x', Atlas.PixelsWide * 4));
        WriteBinary($"fonts/{Font.DefaultPath}.font", file =>
        {
            for (var letter = ' '; letter <= 'z'; letter++)
                Font.Write(file, letter, new(0.5f, letter == ' ' ? default : new(default, new(0.5f, 0.7f)), Area.Unit));
        });
        WriteBinary("sprites/Wide.sprite", file => Sprite.Write(file, new(40, 20), slice: 0, [Area.Unit]));
        WriteBinary("sprites/Frame.sprite", file => Sprite.Write(file, new(40, 20), slice: 8, [Area.Unit]));
        var terms = new TermTable { Texts = { ["Level"] = ["Level {INDEX}", "Spielstufe {INDEX}", "Gradus {INDEX}"] } };
        terms.Languages.AddRange([new("English", true), new("German", true), new("Latin", false)]);
        WriteBinary($"locales/{TermTable.DefaultPath}.terms", terms.Write);
        Localization.CurrentLanguage = "English";
        Release();
    }

    /// <summary>Puts the pointer at a point given in units from the middle of the window.</summary>
    protected static void MoveTo(float x, float y)
    {
        Input.QueuePointerMove(Screen.Size / 2 + new Vector2(x, y) * Canvas.Scale);
        Step();
    }

    protected static void Press(float x, float y)
    {
        MoveTo(x, y);
        Input.QueuePointerButton(true);
        Step();
    }

    protected static void Release()
    {
        Input.QueuePointerButton(false);
        Step();
    }

    protected static void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    protected static void Click(Rect target)
    {
        var middle = AreaOf(target).Center;
        Click(middle.X, middle.Y);
    }

    /// <summary>In units from the middle of the window, to a hundredth.</summary>
    protected static Area AreaOf(Rect rect)
    {
        return new(InUnits(rect.Area.Min), InUnits(rect.Area.Max));

        Vector2 InUnits(Vector2 local) =>
            Vector2.Round((rect.ToScreen(local) - Screen.Size / 2) / Canvas.Scale * 100) / 100;
    }

    /// <summary>Makes a canvas with these children.</summary>
    protected Canvas Show(string children)
    {
        root = Spawn($"Canvas: {{}}\nchildren:\n  {children.ReplaceLineEndings("\n  ")}").Transform;
        Step();
        return root.Require<Canvas>();
    }

    protected T Find<T>(string path) where T : class => root.Find(path)!.Require<T>();

    void WriteBinary(string path, Action<BinaryWriter> write)
    {
        WriteResource(path, "");
        using var file = new BinaryWriter(File.Create(Path.Combine(Folder, path)));
        write(file);
    }
}
