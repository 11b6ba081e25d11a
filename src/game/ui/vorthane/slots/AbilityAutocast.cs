using ecs;

namespace TAV.Vorthane;

/// <summary>The slot of an ability that fires by itself.</summary>
public sealed class AbilityAutocast : AbilitySlot
{
    [Authored(Required = true)] public Label title = null!;
    [Authored(Required = true)] public Label amount = null!;

    public override void SetAbility(VorthaneAbility? ability)
    {
        base.SetAbility(ability);
        title.ShowTitle(ability?.conf.title);
        amount.Text = "0";
    }
}
