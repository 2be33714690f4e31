// The player's character carousel. In level mode the select button is usable
// only while the character shown and the opponent figure shown carry
// different names (names, not positions: the carousels may differ in order);
// Select stores the character and, in level mode, moves on to the level
// selection. Outside level mode it stores and stays.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class character_Selection : Component, IAfterFrame
#pragma warning restore IDE1006
{
    public SceneObject? Dialog;
    public Text? textOutline;
    public SoundClip? Buttonaudio;
    public Button? button;
    public SceneObject[] Players = Array.Empty<SceneObject>();
    public SceneObject[] Players2 = Array.Empty<SceneObject>();
    public SceneObject[] Oponents = Array.Empty<SceneObject>();
    public int index;
    public int value;
    public SceneObject[] canvas = Array.Empty<SceneObject>();

    protected override void OnStart() => UpdatePlayers();

    public void UpdatePlayers()
    {
        foreach (var p in Players) p.SwitchOn(false);
        foreach (var p in Players2) p.SwitchOn(false);
        if (index >= 0 && index < Players2.Length) Players2[index].SwitchOn(true);
    }

    public void Next()
    {
        index += 1;
        if (index >= Players2.Length) index = 0;
        UpdatePlayers();
    }

    public void Back()
    {
        index -= 1;
        if (index < 0) index = Players2.Length - 1;
        UpdatePlayers();
    }

    public void Select()
    {
        Session.Settings.Write(StoredKeys.PlayerSelect, index);
        if (Session.Settings.Read(StoredKeys.Type) == StoredKeys.LevelMode)
            Session.Scenes.LoadInBackground(SceneNames.LevelSelection);
    }

    public void OnPrevScene() => Session.Scenes.LoadInBackground(SceneNames.MainMenu);

    public void Ok() => Dialog?.SwitchOn(false);

    public void OnButtonSound() => MatchAudio.PlayOnMainCamera(this, Buttonaudio);

    public void OnAfterFrame()
    {
        if (button is null || Session.Settings.Read(StoredKeys.Type) != StoredKeys.LevelMode) return;
        int o = Session.State<SelectionMemory>().Oindex;
        bool inRange = index >= 0 && index < Players2.Length && o >= 0 && o < Oponents.Length;
        button.Interactable = inRange && Players2[index].Name != Oponents[o].Name;
    }
}
