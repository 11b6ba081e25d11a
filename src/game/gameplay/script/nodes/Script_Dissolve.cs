/*
 * Fades the agent's renderers by tweening each material's alpha to zero. One tween per renderer
 * starts in init, and execute keeps the node running while any of them plays. At the end deinit
 * kills and drops them, so the next call starts with an empty list.
 */
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Fades out everything that is drawn under the agent.</summary>
public sealed class Script_Dissolve : BehaviorTreeTerminalNode
{
    /// <summary>Materials with this shader are opaque until they are switched over.</summary>
    const string ToonShader = Material.ToonShader;

    readonly List<Renderer> renderers = [];
    readonly List<Tweener> _tweeners = [];

    public override void init()
    {
        // Arguments come off the stack last first, so the optional time, 1 if left out, is popped
        // before the agent.
        var time = PopOptional(0, 1f);
        foreach (var renderer in PopAgentTransform().SceneObject.GetAllInChildren(found: renderers))
        {
            var material = renderer.Material;
            if (material.Shader == ToonShader)
                MakeTransparent(material);
            _tweeners.Add(Tweens
                .Value(material.Color.A, 0, time, alpha => material.Color = material.Color with { A = alpha })
                .Link(renderer));
        }

        // The list only serves the search above; the tweens carry the fade from here.
        renderers.Clear();
    }

    /// <summary>
    /// With no renderers the list is empty, so the node succeeds at its first execute.
    /// </summary>
    public override ZES execute() => _tweeners.Exists(fade => fade.IsPlaying) ? ZES.RUNNING : ZES.SUCCESS;

    public override void deinit()
    {
        foreach (var fade in _tweeners)
            fade.Kill();
        _tweeners.Clear();
    }

    static void MakeTransparent(Material material)
    {
        material.RenderQueue = Material.TransparentQueue;
        material.SetFloat("_ZWrite", 0);
        material.SetFloat("_SrcBlend", 1);
        material.SetFloat("_DstBlend", 10);
        material.EnableKeyword(Material.DissolveKeyword);
        material.SetTag("RenderType", "Transparent");
        material.SetFloat("_RenderingMode", 2);
    }
}
