// A built player figure: the parts other code holds on to.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Figure;

public sealed class PlayerFigure
{
    internal PlayerFigure(SceneObject root, AnimationPlayer animation, Transform head, Transform ballNode, MeshRenderer marker, MeshRenderer body)
    {
        Root = root;
        Animation = animation;
        Head = head;
        BallNode = ballNode;
        Marker = marker;
        Body = body;
    }

    public SceneObject Root { get; }
    public AnimationPlayer Animation { get; }
    /// <summary>The head bone, "Bip001 Head".</summary>
    public Transform Head { get; }
    /// <summary>"nodeAnimationBall", a direct child of the root.</summary>
    public Transform BallNode { get; }
    /// <summary>The floor marker in the team colour: the figure's first renderer.</summary>
    public MeshRenderer Marker { get; }
    /// <summary>The whole body, one mesh posed from the bones.</summary>
    public MeshRenderer Body { get; }
}
