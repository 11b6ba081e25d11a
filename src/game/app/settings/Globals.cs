namespace TAV;

/// <summary>Switches and multipliers that scripts and panels change while the game runs. They are never saved.</summary>
public sealed class Globals
{
    public static readonly Globals Instance = new();

    /// <summary>The control panel in use: 0 slider, 1 FTL, 2 map, 3 shift race, 4 FPS.</summary>
    public int active_control = 3;

    public float time_scale = 1;

    /// <summary>Seconds between the steps in which resources move toward the player's settings; 0 is at once.</summary>
    public float resource_transfer_period;

    public float player_movement_mult = 1;
    public float player_cooldowns_mult = 1;
    public float player_defence_mult;
    public float enemy_movement_mult = 1;
    public float enemy_cooldowns_mult = 1;
    public float enemy_defence_mult;
    public bool using_ability_angle;
    public bool fps_mode;
    public bool manual_aim = true;
    public float player_resource_speed_mult = 1;
    public bool keep_mark_after_cast = true;

    /// <summary>The camera that comes back when the first-person mode ends.</summary>
    public CameraTypeEnum camera_type = CameraTypeEnum.ORBIT;
}
