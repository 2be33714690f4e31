// Where a text sits inside its widget's rectangle.
namespace HoopNations.Engine.UI;

public enum HorizontalAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }
