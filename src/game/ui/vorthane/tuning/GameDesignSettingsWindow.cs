/*
 * Ties sliders and toggles to the tuning values in Globals. OnInit sets starting values and
 * subscribes setters, which store a new value and, where a unit, the clock or the camera must know
 * of it, hand it on. Cooldowns and defence reach the watched unit and the present enemies through
 * Give, while TuneSpawned gives them to units that spawn later. The transfer period passes through
 * an observable value of its own, and the look sensitivity lives in the player's component, not in
 * Globals.
 */
using ecs;
using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The designer's pages: they write the tuning values, and push some into present and future units.</summary>
public sealed class GameDesignSettingsWindow : ParameterlessWindow
{
    readonly ObservableValue<float> resource_transfer_period = new();

    [Authored(Required = true)] Slider _resourceTransferSlider = null!, _playerResourceSpeedMultSlider = null!;
    [Authored(Required = true)] Label _resourceTransferCounter = null!, _playerResourceSpeedMultCounter = null!;
    [Authored(Required = true)] Slider _playerSpeedSlider = null!, _enemySpeedSlider = null!;
    [Authored(Required = true)] Label _playerSpeedCounter = null!, _enemySpeedCounter = null!;
    [Authored(Required = true)] Slider _playerCooldownsSlider = null!, _enemyCooldownsSlider = null!;
    [Authored(Required = true)] Label _playerCooldownsCounter = null!, _enemyCooldownsCounter = null!;
    [Authored(Required = true)] Slider _playerDefenceSlider = null!, _enemyDefenceSlider = null!;
    [Authored(Required = true)] Label _playerDefenceCounter = null!, _enemyDefenceCounter = null!;
    [Authored(Required = true)] Slider _timeScaleSlider = null!, _sensitivitySlider = null!;
    [Authored(Required = true)] Label _timeScaleCounter = null!, _sensitivityCounter = null!;
    [Authored(Required = true)] SceneObject _balancePanel = null!, _abilitiesPanel = null!;
    [Authored(Required = true)] Toggle _balanceTab = null!, _abilitiesTab = null!;
    [Authored(Required = true)] Toggle _manualAimToggle = null!, _keepMarkToggle = null!, _orbitToggle = null!;
    [Authored(Required = true)] Button _restartButton = null!;

    /// <summary>The camera that was active when the orbit toggle last spoke.</summary>
    public CameraTypeEnum _prevCam { get; private set; }

    static Globals Tuning => Globals.Instance;

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        BindTransferPeriod();
        Bind(_playerSpeedSlider, _playerSpeedCounter, Tuning.player_movement_mult, x => Tuning.player_movement_mult = x);
        Bind(_enemySpeedSlider, _enemySpeedCounter, Tuning.enemy_movement_mult, x => Tuning.enemy_movement_mult = x);
        Bind(_playerCooldownsSlider, _playerCooldownsCounter, Tuning.player_cooldowns_mult, SetPlayerCooldowns);
        Bind(_enemyCooldownsSlider, _enemyCooldownsCounter, Tuning.enemy_cooldowns_mult, SetEnemyCooldowns);
        Bind(_playerDefenceSlider, _playerDefenceCounter, Tuning.player_defence_mult, SetPlayerDefence);
        Bind(_enemyDefenceSlider, _enemyDefenceCounter, Tuning.enemy_defence_mult, SetEnemyDefence);
        // Subscribed after the cooldown and defence sliders have their starting values, because
        // TuneSpawned reads the sliders themselves.
        SpawnSystem.OnSpawnAsObservable().Subscribe(TuneSpawned).DisposeWith(this);
        // The assignment chain stores the value in Globals and sets the running clock with the
        // same number.
        Bind(_timeScaleSlider, _timeScaleCounter, Tuning.time_scale, x => Clock.TimeScale = Tuning.time_scale = x);
        BindSensitivity();

        _balanceTab.Values.Subscribe(_balancePanel.SetActive).DisposeWith(this);
        _abilitiesTab.Values.Subscribe(_abilitiesPanel.SetActive).DisposeWith(this);
        Bind(_manualAimToggle, Tuning.manual_aim, SetManualAim);
        _restartButton.Clicked += () => G.Instance.Session.Restart();
        Bind(_playerResourceSpeedMultSlider, _playerResourceSpeedMultCounter, Tuning.player_resource_speed_mult,
            x => Tuning.player_resource_speed_mult = x);
        Bind(_keepMarkToggle, Tuning.keep_mark_after_cast, on => Tuning.keep_mark_after_cast = on);
        Bind(_orbitToggle, Tuning.camera_type == CameraTypeEnum.ORBIT, SetOrbit);
    }

    static void ShowValue(Label counter, float value) => counter.SetParameter("VALUE", value.ToString("F2"));

    /// <summary>
    /// A dead or missing unit is skipped, so setters may run while the level has no player.
    /// </summary>
    static void Give<T>(Entity unit, T component) where T : struct
    {
        if (unit.IsAlive)
            unit.Replace(component);
    }

    static void SetCooldowns(Entity unit, float x) => Give(unit, new AbilitiesInitCooldownMultiplier { value = x });

    static void SetDefence(Entity unit, float x) => Give(unit, new DamageReduction { value = x });

    /// <summary>
    /// The assignment is itself the argument, so Globals takes the value even when the watched unit
    /// is dead and Give does nothing.
    /// </summary>
    static void SetPlayerCooldowns(float x) => SetCooldowns(Budget.watchedUnit, Tuning.player_cooldowns_mult = x);

    static void SetPlayerDefence(float x) => SetDefence(Budget.watchedUnit, Tuning.player_defence_mult = x);

    /// <summary>
    /// Reaches only enemies that exist now; later ones get the slider's value from TuneSpawned.
    /// </summary>
    static void SetEnemyCooldowns(float x)
    {
        Tuning.enemy_cooldowns_mult = x;
        LevelUnits.ForEachEnemy(enemy => SetCooldowns(enemy, x));
    }

    static void SetEnemyDefence(float x)
    {
        Tuning.enemy_defence_mult = x;
        LevelUnits.ForEachEnemy(enemy => SetDefence(enemy, x));
    }

    static void SetManualAim(bool on)
    {
        Tuning.manual_aim = on;
        // Only switching off clears the watched unit's aim; switching on leaves it alone.
        if (!on)
            VorthaneAimEntity.Clear(Budget.watchedUnit);
    }

    void SetOrbit(bool on)
    {
        // Read before Activate, or it would record the camera chosen here. With no active camera
        // the earlier record stays.
        _prevCam = CameraManager.GetActiveCamera()?.type ?? _prevCam;
        Tuning.camera_type = on ? CameraTypeEnum.ORBIT : CameraTypeEnum.PLAY;
        CameraManager.Activate(Tuning.camera_type);
    }

    void TuneSpawned(SpawnSystem.SpawnEventArgs spawn)
    {
        // Every party other than PLAYER takes the enemy sliders' values.
        var isPlayer = spawn.point.party == EnumParty.PLAYER;
        SetCooldowns(spawn.entity, (isPlayer ? _playerCooldownsSlider : _enemyCooldownsSlider).Value);
        GameConsole.Info("123");
        SetDefence(spawn.entity, (isPlayer ? _playerDefenceSlider : _enemyDefenceSlider).Value);
    }

    void BindTransferPeriod()
    {
        resource_transfer_period.Value = Tuning.resource_transfer_period;
        // The slider and the starting value both feed this one subscriber. A drag to 2.5 sets the
        // observable, which shows the value with two decimals, sets the slider and stores 2.5 in
        // Globals. Setting the slider silently keeps that step from coming back through the
        // slider's own subscription below.
        resource_transfer_period.Subscribe(period =>
        {
            ShowValue(_resourceTransferCounter, period);
            _resourceTransferSlider.SetSilently(period);
            Tuning.resource_transfer_period = period;
        }).DisposeWith(this);
        _resourceTransferSlider.Values.Subscribe(period => resource_transfer_period.Value = period).DisposeWith(this);
    }

    void BindSensitivity()
    {
        var player = LevelUnits.Player();
        // Without a living player the slider keeps the position it already has. A living player
        // must carry UnitLookPlayerInput, since its sensitivity is read here.
        var start = player.IsAlive ? player.Get<UnitLookPlayerInput>().sensitivity : _sensitivitySlider.Value;
        // The player is looked up anew at each change, so a player who replaced the first one is
        // still reached.
        Bind(_sensitivitySlider, _sensitivityCounter, start,
            x => Give(LevelUnits.Player(), new UnitLookPlayerInput { sensitivity = x }));
    }

    /// <summary>Applies the starting value at once, and then each change.</summary>
    void Bind(Slider slider, Label counter, float start, Action<float> apply)
    {
        // Set before subscribing, so the assignment cannot reach apply as a change of its own.
        slider.Value = start;
        slider.Values.Subscribe(value =>
        {
            // Applied before the counter is drawn, so the number appears only once the setter has
            // returned.
            apply(value);
            ShowValue(counter, value);
        }).DisposeWith(this);
    }

    void Bind(Toggle toggle, bool start, Action<bool> apply)
    {
        toggle.IsOn = start;
        toggle.Values.Subscribe(apply).DisposeWith(this);
    }
}
