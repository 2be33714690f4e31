// A built player figure: the parts other code holds on to.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Figure;

public sealed class PlayerFigure
{
    internal PlayerFigure(SceneObject root, AnimationPlayer animation, Transform head, Transform ballNode, IReadOnlyList<MeshRenderer> renderers)
    {
        Root = root;
        Animation = animation;
        Head = head;
        BallNode = ballNode;
        Renderers = renderers;
    }

    public SceneObject Root { get; }
    public AnimationPlayer Animation { get; }
    /// <summary>The head bone, "Bip001 Head".</summary>
    public Transform Head { get; }
    /// <summary>"nodeAnimationBall", a direct child of the root.</summary>
    public Transform BallNode { get; }
    /// <summary>Every renderer of the figure; the first is the floor marker.</summary>
    public IReadOnlyList<MeshRenderer> Renderers { get; }
}
