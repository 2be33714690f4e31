namespace HoopNations.Engine.Input;

/// <summary>The two named axes of the stick: "Horizontal" (right positive) and "Vertical" (up positive).</summary>
public enum StickAxis { Horizontal, Vertical }
