namespace ecs;

/// <summary>The warning of an attack that fans out ahead; the angle is its whole opening.</summary>
public struct AttackConeIndicatorComponent
{
    public float radius;
    public float angle;
    public Color color;
    public Color dangerColor;
    public float dangerThickness;
    public float dangerProgress;
    public float outlineThickness;
    public Color outlineColor;
}

/// <summary>The warning of a shot straight ahead.</summary>
public struct AttackRayIndicatorComponent
{
    public float thickness;
    public float distance;
    public Color color;
    public Color dangerColor;
    public float dangerProgress;
}

/// <summary>The warning of a blast all around.</summary>
public struct AttackDiscIndicatorComponent
{
    public float radius;
    public Color color;
    public Color dangerColor;
    public float dangerThickness;
    public float dangerProgress;
    public float outlineThickness;
    public Color outlineColor;
}

/// <summary>The warning of a wave between two radii; the angle is its whole opening.</summary>
public struct AttackArcIndicatorComponent
{
    public float startRadius;
    public float endRadius;
    public float angle;
    public Color color;
    public Color dangerColor;
    public float dangerThickness;
    public float dangerProgress;
    public float outlineThickness;
    public Color outlineColor;
}
