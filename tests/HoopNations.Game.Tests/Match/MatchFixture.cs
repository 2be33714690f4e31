// A match court with a few players of each side at chosen spots, for tests
// that need the real components wired as the scenes wire them.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Tests.Match;

sealed class MatchFixture
{
    public readonly GameTestSession T;
    public CourtParts Court = null!;
    public readonly List<Player> Home = new(), Away = new();

    /// <param name="type">Stored mode: 1 plays throw-ins, 0 restarts the training court instead.</param>
    /// <param name="frameSeconds">Fixed frame time of the run; a slow machine's frames are longer than 1/60 s.</param>
    public MatchFixture(Vector3[] home, Vector3[] away, int type = StoredKeys.LevelMode, Vector3? ball = null, int seed = 1, float frameSeconds = 1f / 60f)
    {
        T = new GameTestSession("Fixture", scene =>
        {
            Court = CourtScene.Build(scene, ball ?? new Vector3(0, 0.12f, 0));
            var root = scene.CreateObject("Teams");
            for (int i = 0; i < home.Length; i++)
                Home.Add(TeamBuilder.BuildPlayer(Court, root, $"H{i}", MatchTags.PlayerTeam, home[i], true, FigureLook.Default, Court.HumanTarget.Target, Player.TypePlayer.CENTER));
            for (int i = 0; i < away.Length; i++)
                Away.Add(TeamBuilder.BuildPlayer(Court, root, $"A{i}", MatchTags.OponentTeam, away[i], false, FigureLook.Default, Court.ComputerTarget.Target, Player.TypePlayer.CENTER));
        }, seed, (StoredKeys.Type, type));
        if (frameSeconds != T.Host.FrameSeconds) T.UseFrameSeconds(frameSeconds);
        T.Frames(1);
    }

    public Sphere Ball => Court.Ball;
    public InGameState Referee => Court.Referee;
    public void Frames(int n) => T.Frames(n);
    public void Seconds(float s) => T.Seconds(s);

    /// <summary>Runs until the players' state steps are enabled.</summary>
    public MatchFixture Enabled()
    {
        T.Seconds(2.6f);
        return this;
    }

    /// <summary>Holds the arrow keys for a full deflection (-1, 0 or 1 on each axis).</summary>
    public void Stick(int h, int v)
    {
        var input = T.Session.Input;
        input.SetKey(Key.Right, h > 0); input.SetKey(Key.Left, h < 0);
        input.SetKey(Key.Up, v > 0); input.SetKey(Key.Down, v < 0);
    }
}
