// Player figures for the menus: a country's player in its home kit, standing
// on a round pedestal, with a ball in his hands while a ball clip plays.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Scenes.Menus;

public static class MenuFigures
{
    /// <summary>A figure named <paramref name="name"/> on a turntable at the point, facing the given way.</summary>
    public static SceneObject OnTurntable(Scene scene, SceneObject parent, string name, Vector3 at, float facing, Country country, int squadIndex, string clip, float speed)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        var figure = FigureBuilder.Build(root, SquadLook.For(country.Home, squadIndex));
        // The court marker is a match thing.
        figure.Marker.Visible = false;
        var assets = scene.Session.State<CourtAssets>().Get();
        var ball = scene.CreateObject("Ball", figure.BallNode.SceneObject);
        ball.Add<MeshRenderer>(r => { r.Mesh = BallMesh(scene); r.Material = assets.Ball; });
        root.Add<Turntable>(t => { t.Speed = speed; t.Animation = figure.Animation; t.Clip = clip; });
        return root;
    }

    /// <summary>A low round stand in the country's colour.</summary>
    public static void Pedestal(Scene scene, SceneObject parent, Vector3 at, Rgba color)
    {
        var o = scene.CreateObject("Pedestal", parent);
        o.Transform.LocalPosition = at + new Vector3(0, 0.06f, 0);
        o.Add<MeshRenderer>(r => { r.Mesh = scene.Session.State<MenuMeshes>().Pedestal; r.Material = new Material("pedestal", color) { Specular = 0.5f }; r.ShadowRadius = 1.1f; });
    }

    static Mesh BallMesh(Scene scene) => scene.Session.State<MenuMeshes>().Ball;
}

/// <summary>Meshes the menus share, made once per game session.</summary>
public sealed class MenuMeshes
{
    readonly Lazy<Mesh> ball = new(() => Primitives.Sphere(0.12f, 14, 10, "menu ball"));
    readonly Lazy<Mesh> pedestal = new(() => Primitives.Cylinder(0.9f, 0.12f, 28, true, "pedestal"));
    public Mesh Ball => ball.Value;
    public Mesh Pedestal => pedestal.Value;
}
