// One person's hold on one side: the player he steers, this frame's stick and
// button requests, and the floor ring under his player. The ball keeps one for
// the human team, and a second for the other team when two people play.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Seat
{
    /// <summary>The team tag of the side this seat steers.</summary>
    public string Team { get; }

    public Seat(string team) => Team = team;

    public SceneObject? InputPlayer;
    public SceneObject? LastCandidate;
    public float TimeToSelectAgain;
    /// <summary>The floor ring placed under the player of the last reselection.</summary>
    public Transform? Marker;

    public float Horizontal, Vertical;
    /// <summary>A pass asked for this frame; the controlled player clears it when he passes.</summary>
    public bool PassRequest;
    /// <summary>A shot asked for this frame, renewed from <see cref="ShootHeld"/>.</summary>
    public bool ShootRequest;
    /// <summary>Latched by a shoot press until its release or the shot's end.</summary>
    public bool ShootHeld;
    /// <summary>Latched by a pass press until its release; nothing sets it for the human team.</summary>
    public bool PassHeld;

    public SteeringFrame Steering { get; } = new();

    /// <summary>How far this seat's players have walked under its stick, in world units: the proof a person's hands reach his player.</summary>
    public float Travelled;

    public Vector2 Stick => new(Horizontal, Vertical);

    public bool Steers(SceneObject? player) => player is not null && player == InputPlayer;
}
