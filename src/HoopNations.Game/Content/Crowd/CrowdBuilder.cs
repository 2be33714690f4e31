// Puts the crowd in the stands of a court: one object per stand section with
// an animation player holding the six crowd clips and a spectator cycle, and
// below it one row group per node the clips move, drawn together as the
// section's one posed mesh. Sections start their
// cycles at different clips so the stands never move in step.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Content.Crowd;

public static class CrowdBuilder
{
    public static SceneObject Build(Scene scene)
    {
        var assets = scene.Session.State<CrowdAssets>().Get();
        var root = scene.CreateObject("Crowd");
        var entries = new AnimClips[CrowdClips.Names.Length];
        for (int i = 0; i < entries.Length; i++) entries[i] = new AnimClips(CrowdClips.Names[i], CrowdClips.Length);

        int number = 0;
        for (int s = 0; s < CrowdLayout.Stands.Length; s++)
        {
            var stand = CrowdLayout.Stands[s];
            for (int section = 0; section < stand.Sections; section++, number++)
            {
                var o = scene.CreateObject($"{stand.Name} section {section}", root);
                o.Transform.LocalPosition = stand.Origin;
                o.Transform.LocalRotation = Angles.FromEuler(0, stand.Yaw, 0);
                var parts = new PosedMesh.Part[CrowdLayout.Groups];
                for (int g = 0; g < CrowdLayout.Groups; g++)
                {
                    var group = scene.CreateObject(CrowdClips.GroupNode(g), o);
                    group.Transform.LocalPosition = CrowdLayout.GroupSeat(g);
                    parts[g] = new PosedMesh.Part(group.Transform, assets.Groups[s][section][g], System.Numerics.Matrix4x4.Identity, Rgba.White);
                }
                // The section's row groups in one draw; a section out of view is neither drawn nor posed.
                var body = scene.CreateObject("Spectators", o);
                var posed = new PosedMesh($"crowd {stand.Name} {section}", body.Transform, parts);
                body.Add<MeshRenderer>(r => { r.Posed = posed; r.Material = assets.Material; });
                // Spectators are only looked at: a run that draws nothing poses none of them.
                var player = o.Add<AnimationPlayer>(a => { a.BlendSeconds = 0.3f; a.GameplayNodes = Array.Empty<string>(); });
                foreach (var clip in assets.Clips) player.AddClip(clip);
                int start = (number * 7 + 2) % entries.Length;
                o.Add<AudianceScript>(a => { a._animationNames = entries; a._index = start; });
            }
        }
        return root;
    }
}
