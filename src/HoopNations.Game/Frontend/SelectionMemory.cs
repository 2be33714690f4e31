// The selection screens' class-wide values: they outlive a scene, so they live
// in the game session (session.State<SelectionMemory>()), one set per game.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Frontend;

public sealed class SelectionMemory
{
    /// <summary>TeamSelection's `valuex`: the player's country on the flag screen.</summary>
    public int valuex;
    /// <summary>TeamSelection's `countryMesh`: the material on the player's flag plane.</summary>
    public Material? countryMesh;
    /// <summary>Oponent_Selection's `Oindex`: the opponent figure shown.</summary>
    public int Oindex;
}
