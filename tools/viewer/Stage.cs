/*
 * Loads templates by file path or resource name, puts them into the scene and spreads the models
 * among them over a grid. The constructor does this first, since Complete looks for an atmosphere
 * and a main camera that the templates may have brought, and frames the objects kept in shown.
 */
namespace Viewer;

/// <summary>The templates on show, with the camera, light and ground that they do not bring themselves.</summary>
sealed class Stage
{
    const float Gap = 1;
    const float WidestModel = 40;

    const string Interface = "{ Canvas: {}, children: { Column: { Rect: { width: 360 } } } }";

    const string Outdoors = """
        Atmosphere: { hazeRange: [150, 400] }
        Model: { shapes: [{ plane: 800, at: [0, -0.02, 0], color: moss }] }
        """;

    readonly SceneObject[] shown;

    public Stage(IEnumerable<string> templates)
    {
        shown = [.. templates.Select(name => Show(Load(name)))];
        // Things without a mesh have zero width and stay where they are, as do those 40 or wider.
        var models = shown.Where(thing => BoundsOf([thing]).Size.X is > 0 and < WidestModel).ToArray();
        // Six models at an aspect of 1.5 give three columns; with no models the zero is never
        // divided by, as the loop below does not run.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(models.Length * Screen.Aspect));
        var cell = models.Select(model => BoundsOf([model]).Size + new Vector3(Gap))
            .Aggregate(Vector3.One, Vector3.Max);
        // The minus binds before the remainder, which keeps its sign: with three columns, index 4
        // gives -1 and row 1.
        foreach (var (index, model) in models.Index())
            model.Transform.Position += new Vector3(-index % columns, 0, index / columns) * cell;
    }

    /// <summary>Unless told otherwise, a camera of the stage's own looks at the templates' fronts from above.</summary>
    public void Complete(Vector3? from, Vector3? at)
    {
        if (Scenes.Find<Atmosphere>() is null)
            Template.Instantiate(Template.Read(ContentNode.Parse(Outdoors, "stage"), "Outdoors"));
        if (Camera.Main is not null && from is null && at is null)
            return;

        var camera = Camera.Main ?? AddCamera();
        var bounds = BoundsOf(shown);
        var view = camera.SizeAt(1);
        // The floor of 3 keeps the camera off its target when nothing has a mesh.
        var distance = MathF.Max(bounds.Size.Length(), 3) / MathF.Min(view.X, view.Y);
        var target = at ?? bounds.Center;
        // The offset is about one unit long, so distance holds; 140 stays short of the stage's own
        // haze at 150.
        camera.Transform.Position = from ?? target + new Vector3(0.4f, 0.6f, 0.7f) * MathF.Min(distance, 140);
        camera.Transform.LookAt(target);
    }

    /// <summary>A piece of the interface is put into the centred column of a canvas.</summary>
    static SceneObject Show(SceneObject template)
    {
        var isInterface = template.GetInChildren<Graphic>(includeInactive: true) is not null;
        if (!isInterface || template.GetInChildren<Canvas>() is not null)
            return Template.Instantiate(template);
        var canvas = Template.Instantiate(Template.Read(ContentNode.Parse(Interface, "stage"), "Interface"));
        return Template.Instantiate(template, canvas.Transform.GetChild(0));
    }

    static Camera AddCamera()
    {
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Add<Camera>();
        (camera.FieldOfView, camera.Depth, camera.Far) = (45, -100, 500);
        return camera;
    }

    static SceneObject Load(string name) => File.Exists(name)
        ? Template.Read(ContentNode.Load(name), Path.GetFileNameWithoutExtension(name))
        : Resources.Require<SceneObject>(name);

    /// <summary>
    /// Aggregate throws on an empty sequence, so a default box stands in when there are no
    /// renderers.
    /// </summary>
    static Bounds BoundsOf(SceneObject[] things) => things
        .SelectMany(thing => thing.GetAllInChildren<MeshRenderer>())
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty()
        .Aggregate((all, next) => all.Including(next));
}
