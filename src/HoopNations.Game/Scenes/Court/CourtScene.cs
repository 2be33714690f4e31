// What every court scene shares: the arena, both hoops with their rings, the
// out-of-bounds volumes and the areas near the baskets, the ball, the main
// camera with the referee and the follow camera, the selection marker and the
// on-screen controls, and the crowd in the stands. Teams are added by each
// scene.
using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Ads;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Progression;
using HoopNations.Game.Content.Crowd;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public sealed record CourtParts(
    Scene Scene, CourtAssets.Built Assets, GameSounds Sounds, Sphere Ball, InGameState Referee, Camera_Game FollowCamera,
    HoopBuilder.Hoop HumanTarget, HoopBuilder.Hoop ComputerTarget, MatchHudParts Hud, Transform Marker);

public static class CourtScene
{
    /// <summary>Where the follow camera sits relative to the tracked point: beside the court, looking across it, the human team attacking to the right.</summary>
    public static readonly Vector3 CameraOffset = new(12f, 6.6f, -2f);

    public static CourtParts Build(Scene scene, Vector3 ballStart)
    {
        // First, so the stored values are fit to play before any component reads them.
        StoredKeysCheck.AddTo(scene);
        // Next, so analytics is started before the match set-up reports the start.
        AdPlacement.Settings(scene);
        var assets = scene.Session.State<CourtAssets>().Get();
        var sounds = scene.Session.State<GameSounds>();

        var settings = scene.CreateObject("Arena");
        settings.Add<ArenaPhysics>();
        var court = CourtBuilder.Build(scene, assets);
        CrowdBuilder.Build(scene);

        var ballObj = BallBuilder.Build(scene, assets, ballStart);
        var ball = ballObj.Add<Sphere>();
        ballObj.Add<BallBounceSound>(b => b.Bounce = sounds.Bounce);

        // The human team attacks +z, into the computer team's basket.
        var humanTarget = HoopBuilder.Build(scene, court, assets, +1, MatchTags.OponentRing);
        var computerTarget = HoopBuilder.Build(scene, court, assets, -1, MatchTags.PlayerRing);
        // Nothing of the arena moves: its surfaces draw as one mesh per look.
        StaticMerge.MergeBelow(court);

        var cameraObj = scene.CreateObject("Main Camera");
        cameraObj.Transform.Position = ballStart + CameraOffset;
        cameraObj.Transform.LookAt(ballStart);
        cameraObj.Add<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = 40f;
            c.Near = 0.2f;
            c.Far = 200f;
            c.Background = new Rgba(18, 20, 30);
            c.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.25f));
            c.Ambient = new Rgba(120, 120, 132);
        });
        cameraObj.Add<AudioSource>();
        var referee = cameraObj.Add<InGameState>(g =>
        {
            g.sphere = ball;
            g.timeToChangeState = 0.5f;
        });
        var follow = cameraObj.Add<Camera_Game>(c => { c.sphere = ball; c.targetOffsetPos = CameraOffset; });
        cameraObj.Add<MatchSounds>(m => { m.InGame = referee; m.Whistle = sounds.Whistle; m.Cheer = sounds.Cheer; });
        ball.inGame = referee;

        foreach (var hoop in new[] { humanTarget, computerTarget })
            hoop.Rim.Add<Ring>(r => { r.sphere = ball; r.inGame = referee; r.goalSound = sounds.Swish; });

        var spots = scene.CreateObject("Spots");
        referee.center = Spot(scene, spots, "Center", Vector3.Zero);
        // After the computer team scores, the human team throws in from behind its own baseline, and the other way round.
        referee.throwPlayer = Spot(scene, spots, "ThrowPlayer", new Vector3(1.5f, 0, -(CourtSize.HalfLength + 0.4f)));
        referee.throwOponent = Spot(scene, spots, "ThrowOpponent", new Vector3(-1.5f, 0, CourtSize.HalfLength + 0.4f));

        BuildBoundaries(scene, ball);

        var marker = ControlMarkerParts.Build(scene, ball);
        scene.CreateObject("TagLayout").Add<TagLayout>(t => t.Sphere = ball);

        var hud = MatchHud.Build(scene, ballObj);
        referee.scorerTime = hud.Clock.SceneObject.Get<ScorerTimeHUD>();
        ThrowInParts.Build(scene, assets, referee, follow, hud.Canvas);
        hud.Canvas.Add<ShootButtonGuard>(g => { g.Sphere = ball; g.Button = hud.ShootButton; });
        ShotPromptParts.Build(scene, hud, ball);
        AttackMarkerParts.Build(scene, hud, ball);
        return new CourtParts(scene, assets, sounds, ball, referee, follow, humanTarget, computerTarget, hud, marker);
    }

    static Transform Spot(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = at;
        return o.Transform;
    }

    static void BuildBoundaries(Scene scene, Sphere ball)
    {
        float w = CourtSize.HalfWidth, l = CourtSize.HalfLength;
        const float Thick = 3f, Tall = 30f;
        var root = scene.CreateObject("Boundaries");
        void SideVolume(string name, Vector3 centre, Vector3 size, bool baseLine)
        {
            var o = scene.CreateObject(name, root);
            o.Transform.Position = centre;
            o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
            o.Add<Side>(s => { s.sphere = ball; s.baseLine = baseLine; });
        }
        SideVolume("Side+x", new Vector3(w + Thick / 2, Tall / 2, 0), new Vector3(Thick, Tall, 2 * l + 2 * Thick), false);
        SideVolume("Side-x", new Vector3(-(w + Thick / 2), Tall / 2, 0), new Vector3(Thick, Tall, 2 * l + 2 * Thick), false);
        SideVolume("Base+z", new Vector3(0, Tall / 2, l + Thick / 2), new Vector3(2 * w, Tall, Thick), true);
        SideVolume("Base-z", new Vector3(0, Tall / 2, -(l + Thick / 2)), new Vector3(2 * w, Tall, Thick), true);

        // Near each basket: close enough that a shot from inside is a dunk.
        foreach (float end in new[] { -1f, 1f })
        {
            var a = scene.CreateObject(end > 0 ? "Area+z" : "Area-z", root);
            a.Transform.Position = new Vector3(0, 1f, end * (CourtSize.RimZ - 0.2f));
            a.Add<BoxCollider>(c => { c.Size = new Vector3(3.4f, 2f, 3.0f); c.IsTrigger = true; });
            a.Add<Area>();
        }
    }
}
