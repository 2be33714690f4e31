// The opponent's country on the level-mode flag screen. It refuses the
// player's own country by hiding the continue button; continue stores the
// choice and moves on to the level selection 2.5 s later, back returns to the
// main menu 2 s later, both behind the loading picture lifted over everything.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class OponentSelection : Component, IAfterFrame
{
    public const int DefaultOpponent = 3;
    public const float ForwardWait = 2.5f, BackWait = 2f;
    /// <summary>Sort order of a canvas drawn over everything (the screen-space overlay).</summary>
    public const int OverlaySortOrder = 1000;

    public Image? OponetImage;
    public MeshRenderer? oponentPlaner;
    public Image? Loading;
    public Material[] planeFlages = Array.Empty<Material>();
    public Button? goAhead;
    public Sprite[] flags = Array.Empty<Sprite>();
    public Image[] pointer = Array.Empty<Image>();
    public int val;

    protected override void OnStart()
    {
        if (oponentPlaner is not null && planeFlages.Length > DefaultOpponent) oponentPlaner.Material = planeFlages[DefaultOpponent];
        val = DefaultOpponent;
        if (pointer.Length > DefaultOpponent) pointer[DefaultOpponent].SceneObject.SwitchOn(true);
    }

    public void PressButton(int value)
    {
        ChangeSprite(value);
        DisablePointer(value);
        val = value;
    }

    public void ChangeSprite(int country)
    {
        if (oponentPlaner is not null && country >= 0 && country < planeFlages.Length) oponentPlaner.Material = planeFlages[country];
    }

    public void DisablePointer(int index)
    {
        foreach (var p in pointer) p.SceneObject.SwitchOn(false);
        if (index >= 0 && index < pointer.Length) pointer[index].SceneObject.SwitchOn(true);
    }

    public void GoAhead()
    {
        ShowLoading();
        Session.Settings.Write(StoredKeys.OponentSelect, val);
        CallLater(nameof(GoNext), ForwardWait);
    }

    public void GoNext() => Session.Scenes.LoadInBackground(VersusMatch.IsOn(Session.Settings.Read) ? SceneNames.VersusSetup : SceneNames.LevelSelection);

    public void GoBack()
    {
        ShowLoading();
        CallLater(nameof(Back), BackWait);
    }

    public void Back() => Session.Scenes.LoadInBackground(SceneNames.MainMenu);

    public void OnAfterFrame() => goAhead?.SceneObject.SwitchOn(val != Session.State<SelectionMemory>().valuex);

    void ShowLoading()
    {
        if (Loading is null) return;
        Loading.SceneObject.SwitchOn(true);
        var canvas = Loading.SceneObject.Parent?.Get<Canvas>();
        if (canvas is not null) canvas.SortOrder = OverlaySortOrder;
    }

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(GoNext), nameof(Back));
}
