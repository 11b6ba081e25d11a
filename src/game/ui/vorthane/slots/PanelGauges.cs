using ecs;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>How all panels show titles, points and recharge.</summary>
static class PanelGauges
{
    const int LongestText = 24;

    /// <summary>An ability's title is a term; one that the locales lack shows as it stands.</summary>
    public static void ShowTitle(this Label label, string? title)
    {
        if (string.IsNullOrEmpty(title))
            label.Text = "";
        else if (label.Term != title)
            label.Term = title;
    }

    public static void ShowPoints(this Label label, uint points)
    {
        Span<char> text = stackalloc char[LongestText];
        points.TryFormat(text, out var length);
        label.SetText(text[..length]);
    }

    public static void ShowPoints(this Label label, uint actual, uint target)
    {
        Span<char> text = stackalloc char[LongestText];
        actual.TryFormat(text, out var slash);
        text[slash] = '/';
        target.TryFormat(text[(slash + 1)..], out var length);
        label.SetText(text[..(slash + 1 + length)]);
    }

    /// <summary>Fills and colours a meter, and tells whether it is full.</summary>
    public static bool ShowCharge(this Image meter, float charge)
    {
        var full = charge >= 1;
        meter.FillAmount = charge;
        meter.Color = full ? Budget._buttonActive : Budget._buttonTimer;
        return full;
    }

    /// <summary>From 0 to 1, which is ready. A dead unit's abilities have none.</summary>
    public static float Charge(this IAbility ability) =>
        Budget.watchedUnit.IsAlive ? 1 - ability.GetCooldownFraction() : 0;
}
