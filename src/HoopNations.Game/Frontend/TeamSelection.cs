// The player's own country on the level-mode flag screen: a tap shows the
// country's flag on the 3D plane and moves the marker; forPlayer stores it.
// Country 0 is chosen when the screen opens.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class TeamSelection : Component
{
    public Image? PlayerImage;
    public MeshRenderer? playerPlaner;
    public Material[] planeFlages = Array.Empty<Material>();
    public Sprite[] flags = Array.Empty<Sprite>();
    public Image[] pointer = Array.Empty<Image>();
    public SoundClip? click, click2;

    SelectionMemory Memory => Session.State<SelectionMemory>();

    /// <summary>Class-wide: the country chosen, read by the opponent's screen.</summary>
    public int valuex { get => Memory.valuex; set => Memory.valuex = value; }

    /// <summary>Class-wide: the material on the flag plane.</summary>
    public Material? countryMesh { get => Memory.countryMesh; set => Memory.countryMesh = value; }

    protected override void OnStart()
    {
        if (playerPlaner is not null && planeFlages.Length > 0) playerPlaner.Material = planeFlages[0];
        countryMesh = playerPlaner?.Material;
        if (pointer.Length > 0) pointer[0].SceneObject.SwitchOn(true);
        valuex = 0;
    }

    public void PressButton(int value)
    {
        ChangeSprite(value);
        DisablePointer(value);
        valuex = value;
    }

    public void ChangeSprite(int country)
    {
        if (playerPlaner is null || country < 0 || country >= planeFlages.Length) return;
        playerPlaner.Material = planeFlages[country];
        countryMesh = playerPlaner.Material;
    }

    public void DisablePointer(int index)
    {
        foreach (var p in pointer) p.SceneObject.SwitchOn(false);
        if (index >= 0 && index < pointer.Length) pointer[index].SceneObject.SwitchOn(true);
    }

    public void forPlayer() => Session.Settings.Write(StoredKeys.PlayerSelect, valuex);

    public void PlayOnShot() => MatchAudio.PlayOnMainCamera(this, click);

    public void PlayOnShot1() => MatchAudio.PlayOnMainCamera(this, click2);
}
