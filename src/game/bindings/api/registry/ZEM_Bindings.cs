using game;

namespace zem;

/// <summary>Every name that the game gives to scripts; the build compiles them against this same registry.</summary>
public sealed class ZEM_Bindings : UserBindings
{
    public override void Register(GlobalScope globs) => ZEM_AutoBindings.Register(globs);
}

/// <summary>The tables of the script API, one for each subject.</summary>
public static class ZEM_AutoBindings
{
    public static void Register(GlobalScope globs)
    {
        ZEM_DLL_AutoBindings.Register(globs);

        var api = new ScriptApi(globs);
        CoreLibrary.Register(api);
        MathBindings.Register(api);
        SceneBindings.Register(api);
        NodeBindings.Register(api);
        UnitAccessors.Register(api);
        MotionAccessors.Register(api);
        PresentationAccessors.Register(api);
        LevelAccessors.Register(api);
        ServiceBindings.Register(api);
        TuningBindings.Register(api);
    }
}

/// <summary>The tables of the data schema: its enumerations and records.</summary>
public static class ZEM_DLL_AutoBindings
{
    public static void Register(GlobalScope globs)
    {
        var api = new ScriptApi(globs);
        EnumBindings.RegisterSchema(api);
        RecordBindings.Register(api);
        EnumBindings.RegisterPresentation(api);
    }
}
