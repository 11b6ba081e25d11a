using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>Lights a card while its group has a share of the budget; without a group, while points are free.</summary>
public sealed class PowerLamp : Behaviour
{
    [Authored(Names = "config")] string group = "";
    [Authored(Required = true)] SceneObject lit = null!;
    [Authored] Label? points = null;

    ConfAbilityGroup? conf;

    protected override void OnCreated() => conf = G.Instance.Configs.Find<ConfAbilityGroup>(group);

    protected override void OnLateFrame()
    {
        var held = conf is null ? Budget.actual_free_resources : Budget.GetActualResourcesForGroup(conf);
        lit.SetActive(held > 0 && Budget.watchedUnit.IsAlive);
        points?.ShowPoints(held);
    }
}
