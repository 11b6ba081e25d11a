/*
 * Loads the game's scene beside the loading scene as soon as it is created, while start-up calls
 * Load for each step and Close at the end.
 */
using System.Collections;

/// <summary>The loading screen: it brings the game's scene in and fills the bar as start-up goes on.</summary>
public sealed class Loader : Singleton<Loader>, ILoader
{
    [Authored(Required = true)] LoaderView _view = null!;

    public IEnumerator Load(ILoading? target, float progress)
    {
        // Without a target only the bar moves.
        yield return target?.Load();
        _view.Fill(Math.Max(0, progress));
    }

    public void Close()
    {
        // Unloads the scene at build index 0, but only while another scene is loaded.
        if (Scenes.Count > 1 && Scenes.AtBuildIndex(0) is { } scene)
            Scenes.Unload(scene);
    }

    protected override void OnCreated() => StartRoutine(LoadGameScene());

    IEnumerator LoadGameScene()
    {
        var load = Scenes.LoadAdditive(G.SceneName);
        // Activation waits until the load has reached 0.9.
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= 0.9f);
        load.AllowActivation = true;
        _view.Fill(0.1f);
        yield return Wait.Until(() => load.IsDone);
        Scenes.Active = Scenes.Named(G.SceneName)!;
    }
}
