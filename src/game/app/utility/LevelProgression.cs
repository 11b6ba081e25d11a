/// <summary>The parts of a level-progress panel, which stay as its template set them.</summary>
public sealed class LevelProgression : Component
{
    public const float FillOffset = 0.1f;

    [Authored] public Label? levelText;
    [Authored] public Image? filler;
    [Authored] public Image? currentLeague;
    [Authored] public Image? nextLeague;
    [Authored] public List<SceneObject> currentLevelDots = [];
    [Authored] public int _sequenceLength;

    public void InitProgression(bool isWin) { }
}
