// The opponent figures' carousel: next and back step through the figures
// (wrapping at both ends), the class-wide Oindex follows the figure shown so the
// character screen can refuse the same figure, and OpoSelection stores the
// figure shown as the opponent.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class Oponent_Selection : Component
{
    public SceneObject[] Oponents = Array.Empty<SceneObject>();
    public int Opindex;

    /// <summary>Class-wide: the figure shown, read by character_Selection.</summary>
    public int Oindex { get => Session.State<SelectionMemory>().Oindex; set => Session.State<SelectionMemory>().Oindex = value; }

    protected override void OnStart()
    {
        UpdatePlayers();
        // The figure shown, not 0: the character screen refuses by this index, and a carousel
        // opened on the stored opponent with Oindex at 0 let SELECT store the same player twice.
        Oindex = Opindex;
    }

    public void Next()
    {
        Opindex += 1;
        if (Opindex == Oponents.Length) Opindex = 0;
        Oindex = Opindex;
        UpdatePlayers();
    }

    public void Back()
    {
        Opindex -= 1;
        if (Opindex < 0) Opindex = Oponents.Length - 1;
        Oindex = Opindex;
        UpdatePlayers();
    }

    public void UpdatePlayers()
    {
        foreach (var o in Oponents) o.SwitchOn(false);
        if (Opindex >= 0 && Opindex < Oponents.Length) Oponents[Opindex].SwitchOn(true);
    }

    public void OpoSelection() => Session.Settings.Write(StoredKeys.OponentSelect, Opindex);
}
