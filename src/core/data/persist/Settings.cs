using game;

/// <summary>The values that are fixed for a build.</summary>
public static class Settings
{
    public const string PACKAGE_ID = "game.vorthane";
    public const string PACKAGE_ID_FULL = PACKAGE_ID;
    public const string DATA_FILE = "game.dat";
    public const string IOS_APP_ID = "";
    public const string SOCIAL_APP_ID = "";
    public const string USER_ACQUISITION_KEY = "";
    public const string GAME_COMPANY_NAME = "Vorthane Team";
    public const string GAME_PROJECT_NAME = "vorthane";
    public const string CLIENT_APP_NAME = "Vorthane";
    public const string CLIENT_APP_ICON = "";
    public const string VERSION = "0.01.1";
    public const uint VERSION_CODE = 101;
    public const uint VERSION_REV_NUMBER = 987;
    public const string VERSION_REV_HASH = "c21af";
    public const string VERSION_BRANCH = "master";

    // The host may turn these on before start-up; nothing changes them afterwards.
    public static bool OFFLINE_REWARD_ENABLE { get; set; }
    public static bool DAILY_REWARD_ENABLE { get; set; }
    public static bool LEVEL_REWARD_ENABLE { get; set; }
    public static bool BUFF_SECTION_ENABLE { get; set; }
    public static bool SHOP_ENABLE { get; set; }

    public const string ADS_MEDIATION_KEY = "";
    public const string ADS_BANNER_UNIT = "";
    public const string ADS_INTERSTITIAL_UNIT = "";
    public const string ADS_REWARD_UNIT = "";
    public const EnumAndroidStore ANDROID_TARGET_STORE = EnumAndroidStore.GPLAY;

    // The save cipher's salt and initialisation vector, 16 ASCII characters each. Changing one orphans every save.
    public const string SAVE_SALT = "Pq7mWc4nRt9vXb2k";
    public const string SAVE_VECTOR = "Jd4fHs8gYw3qLz6c";
}
