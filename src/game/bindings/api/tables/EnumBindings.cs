/*
 * Registers enumerations in two groups. ZEM_DLL_AutoBindings registers the records between them,
 * so the schema enumerations are already in the scope when record fields look up their types.
 */
namespace game;

/// <summary>The enumerations that scripts can name. Compiled scripts carry their items as numbers.</summary>
static class EnumBindings
{
    /// <summary>The platforms of the data schema, which only scripts name.</summary>
    enum EnumPlatform { NONE, IOS, GPLAY }

    public static void RegisterSchema(ScriptApi api)
    {
        // The items are numbered by declaration: NONE 0, IOS 1, GPLAY 2. Reordering them changes
        // those numbers.
        api.Enum<EnumPlatform>();
        api.Enum<EnumLevelType>();
        api.Enum<EnumBuffType>();
        api.Enum<EnumItemType>();
        api.Enum<EnumSlotType>();
        api.Enum<EnumShopType>();
        api.Enum<EnumGrade>();
        api.Enum<EnumConsumable>();
        api.Enum<EnumAbilityState>();
        api.Enum<EnumParty>();
        api.Enum<EnumQueryParty>();
        api.Enum<EnumAndroidStore>();
        api.Enum<EnumFloatTextType>();
    }

    public static void RegisterPresentation(ScriptApi api)
    {
        api.Enum<Ease>();
        api.Enum<Easing>();
        // Only the modes listed here get a script name. Each keeps its own C# number, whatever its
        // place in the list.
        api.Enum(
            BlendMode.Opaque, BlendMode.Transparent, BlendMode.Additive, BlendMode.ColorDodge, BlendMode.Screen,
            BlendMode.Lighten, BlendMode.LinearBurn, BlendMode.ColorBurn, BlendMode.Multiplicative, BlendMode.Darken,
            BlendMode.Subtractive);
        api.Enum<ecs.LineColorMode>();
        api.Enum<LineEndCap>();
        api.Enum<CameraTypeEnum>();
    }
}
