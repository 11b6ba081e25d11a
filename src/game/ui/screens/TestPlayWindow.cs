namespace TAV;

/// <summary>A developer's way straight to the result and reward screens.</summary>
public sealed class TestPlayWindow : ParameterlessWindow
{
    [Authored(Required = true)] Button loseButton = null!;
    [Authored(Required = true)] Button winButton = null!;

    public void ShowLose()
    {
        Close();
        UI.Show<LoseWindow>();
    }

    public void ShowWin()
    {
        Close();
        UI.Show<WinWindow>();
    }

    protected override void OnInit()
    {
        loseButton.Clicked += ShowLose;
        winButton.Clicked += ShowWin;
    }
}
