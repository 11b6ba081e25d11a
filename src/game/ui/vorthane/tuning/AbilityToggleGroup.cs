using ecs;
using game;

namespace TAV.Vorthane;

/// <summary>Lets each toggle below it give the player's giant another pair of abilities for one group.</summary>
public sealed class AbilityToggleGroup : Behaviour, IValidated
{
    readonly List<(Toggle Toggle, ConfAbilityRef Automatic)> choices = [];

    [Authored(Names = "config")] string[] ability_refs = [], ult_refs = [];

    bool isMirroring;

    public void ReplaceAbility(ConfAbilityRef abil, ConfAbilityRef ult)
    {
        var player = LevelUnits.Player();
        if (!player.IsAlive)
            return;
        ref var items = ref player.Get<Abilities>().items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].conf.group != abil.abil.group)
                continue;

            // The script of the pair that goes would spend an ability that the giant no longer has.
            RunScript.ForceStop(items[i].current_script_entity);
            items[i] = new VorthaneAbility(items[i].conf.is_autocast ? abil.abil : ult.abil);
        }

        UI.GetOrCreate<ResourcesUISelectorWindow>().Refresh();
    }

    public string? Validate() =>
        SceneObject.GetAllInChildren<Toggle>(includeInactive: true).Count > Math.Min(ability_refs.Length, ult_refs.Length)
            ? "every toggle needs an entry in both ability_refs and ult_refs"
            : null;

    protected override void OnCreated()
    {
        foreach (var (i, toggle) in SceneObject.GetAllInChildren<Toggle>(includeInactive: true).Index())
        {
            var abil = G.Instance.Configs.Get<ConfAbilityRef>(ability_refs[i]);
            var ult = G.Instance.Configs.Get<ConfAbilityRef>(ult_refs[i]);
            choices.Add((toggle, abil));
            toggle.Values.Subscribe(on =>
            {
                if (on && !isMirroring)
                    ReplaceAbility(abil, ult);
            }).DisposeWith(toggle);
        }
    }

    /// <summary>Marks the pair that the giant holds, without a swap, which would cost it its charge.</summary>
    protected override void OnEnabled()
    {
        if (!LevelUnits.Player().TryGet(out Abilities held))
            return;
        isMirroring = true;
        foreach (var (toggle, automatic) in choices)
            toggle.IsOn = held.GetAbility(automatic.abil) is not null;
        isMirroring = false;
    }
}
