// An out-of-bounds volume: players without the ball who step in walk back;
// the ball crossing it stops play for a throw-in from where it left.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Side : Component, ITriggerListener
{
    public Sphere? sphere;
    public bool baseLine;

    InGameState? inGame;

    public void OnTriggerEnter(Collider other)
    {
        if (inGame is null || !inGame.IsLive) inGame = Camera.Main(SceneObject.Scene)?.Get<InGameState>();
        if (inGame is null || inGame.state != InGameState.GameState.PLAYING) return;
        var o = other.SceneObject;
        if (MatchTags.IsPlayer(o.Tag) && (sphere is null || o != sphere.owner))
        {
            var p = o.Get<Player>();
            if (p is not null)
            {
                p.temporallyUnselectable = true;
                p.timeToBeSelectable = 0.5f;
                p.state = Player.Player_State.GO_ORIGIN;
            }
        }
        if (o.Tag == MatchTags.Ball && sphere is not null)
        {
            sphere.owner = null;
            inGame.state = InGameState.GameState.THROW_IN;
            inGame.positionSide = sphere.Transform.Position;
            inGame.baseLine = baseLine;
        }
    }

    public void OnTriggerLeave(Collider other) { }
}
