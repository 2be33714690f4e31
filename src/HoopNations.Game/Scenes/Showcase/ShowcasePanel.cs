// The showcase's live interface: the colour button recolours the box, the
// pass and shoot hold buttons light up their labels while held (shoot also
// throws the ball higher), the slider follows the ball's height, and the
// clock counts up.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.Showcase;

public sealed class ShowcasePanel : Component, IPerFrame
{
    const int ColourCount = 4;

    int colour;
    float clock;
    int shownSeconds = -1;
    bool passHeld, shootHeld;

    public Material? BoxMaterial { get; set; }
    public Text? ColourLabel { get; set; }
    public Text? PassLabel { get; set; }
    public Text? ShootLabel { get; set; }
    public Text? Clock { get; set; }
    public Slider? HeightSlider { get; set; }
    public ShowcaseBounce? Ball { get; set; }

    public int ColourIndex => colour;

    public void NextColour()
    {
        colour = (colour + 1) % ColourCount;
        if (BoxMaterial is not null) BoxMaterial.Color = ColourOf(colour);
        if (ColourLabel is not null) ColourLabel.Content = NameOf(colour);
    }

    public static Rgba ColourOf(int index) => index switch
    {
        1 => new Rgba(240, 140, 30),
        2 => new Rgba(46, 170, 90),
        3 => new Rgba(130, 80, 200),
        _ => new Rgba(214, 48, 49),
    };

    public static string NameOf(int index) => index switch { 1 => "Orange", 2 => "Green", 3 => "Purple", _ => "Red" };

    public void PassDown() { passHeld = true; Show(PassLabel, true); }
    public void PassUp() { passHeld = false; Show(PassLabel, false); }
    public void ShootDown() { shootHeld = true; Show(ShootLabel, true); if (Ball is not null) Ball.Height = 3.2f; }
    public void ShootUp() { shootHeld = false; Show(ShootLabel, false); if (Ball is not null) Ball.Height = 1.8f; }

    public bool PassHeld => passHeld;
    public bool ShootHeld => shootHeld;

    static void Show(Text? label, bool held)
    {
        if (label is not null) label.Color = held ? new Rgba(255, 220, 80) : Rgba.White;
    }

    public void OnFrame()
    {
        if (HeightSlider is not null && Ball is not null) HeightSlider.Value = Ball.Lift;
        clock += Session.Time.FrameSeconds;
        int seconds = (int)clock;
        if (seconds != shownSeconds && Clock is not null)
        {
            shownSeconds = seconds;
            // A new string once a second, not once a frame.
            Clock.Content = $"{seconds / 60:00}:{seconds % 60:00}";
        }
    }
}
