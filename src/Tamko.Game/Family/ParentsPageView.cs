using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Family;

/// <summary>
/// The parents' page at work: a tab per child shows that child's report; the timer buttons set the child's timer;
/// Change opens the picture and name panel, and a held Remove takes the child and all their files away.
/// </summary>
public sealed class ParentsPageView : Behaviour
{
    public const string ChosenArt = "button.green";
    public const string OtherArt = "button.blue";

    /// <summary>One tab per child, in the book's order; each has a "Chosen" mark shown while its report is.</summary>
    public List<SceneObject> tabs = new();

    /// <summary>The report of each child, in the order of <see cref="tabs"/>.</summary>
    public List<SceneObject> reports = new();

    /// <summary>Each child's facts sheet (how far they have come fact by fact), in the order of <see cref="tabs"/>.</summary>
    public List<SceneObject> learningSheets = new();

    /// <summary>Whether the facts sheets are shown instead of the reports; it stays so from child to child.</summary>
    public bool learning;

    /// <summary>The three timer buttons of each report, in the order of <see cref="TimerMode"/>.</summary>
    public List<List<Button>> timerButtons = new();

    /// <summary>Each child's profile (null for the one preference file of a game without profiles, and for a child removed).</summary>
    public List<Profile?> children = new();

    /// <summary>Each child's history file; null when their preferences are kept in memory only.</summary>
    public List<string?> historyPaths = new();

    public ChildEditor? editor;

    /// <summary>"Are you sure?" in front of removing a child.</summary>
    public SceneObject? removePanel;

    /// <summary>The picture on it of the child to be removed.</summary>
    public Image? removePicture;

    public int shown;

    protected override void OnStarted() => Show(shown);

    public void Show(int index)
    {
        if (index < 0 || index >= reports.Count || !tabs[index].ActiveSelf) return;
        shown = index;
        for (int i = 0; i < reports.Count; i++)
        {
            reports[i].SetActive(i == index && !learning);
            if (i < learningSheets.Count) learningSheets[i].SetActive(i == index && learning);
            tabs[i].FindChild("Chosen")?.SetActive(i == index);
        }
    }

    /// <summary>Shows the shown child's facts sheet, or with false their report again.</summary>
    public void ShowLearning(bool show)
    {
        learning = show;
        Show(shown);
    }

    /// <summary>Sets the shown child's timer, kept in their history file.</summary>
    public void SetTimer(TimerMode mode)
    {
        if (shown >= historyPaths.Count || historyPaths[shown] is not { } path) return;
        var history = PlayHistory.Load(World, path);
        history.Timer = mode;
        if (history.Save(World, path)) Log($"timer of {Path.GetFileName(path)}: {PlayHistory.NameOf(mode)}");
        MarkTimer(shown, mode);
    }

    /// <summary>Shows which of a report's timer buttons is chosen.</summary>
    public void MarkTimer(int report, TimerMode mode)
    {
        if (report >= timerButtons.Count) return;
        var buttons = timerButtons[report];
        for (int i = 0; i < buttons.Count; i++)
        {
            var image = buttons[i].Owner.Get<Image>();
            if (image != null) image.Sprite = new Sprite(i == (int)mode ? ChosenArt : OtherArt);
        }
    }

    /// <summary>Opens the picture and name panel for the shown child.</summary>
    public void Change()
    {
        if (editor == null || shown >= children.Count || children[shown] is not { } child) return;
        editor.changed = Changed;
        editor.Open(child);
    }

    /// <summary>Asks whether the shown child is to be removed.</summary>
    public void AskRemove()
    {
        if (shown >= children.Count || children[shown] is not { } child) return;
        if (removePicture != null && World.Profiles != null) removePicture.Sprite = new Sprite(ChildPictures.Of(child, World.Profiles.Profiles));
        removePanel?.SetActive(true);
    }

    /// <summary>Removes the shown child with all their files. Removing the child who plays leads to the choice of who plays.</summary>
    public void Remove()
    {
        if (shown >= children.Count || children[shown] is not { } child) return;
        children[shown] = null;
        tabs[shown].SetActive(false);
        reports[shown].SetActive(false);
        if (shown < learningSheets.Count) learningSheets[shown].SetActive(false);
        ChildSwitch.Remove(World, child);
        int next = tabs.FindIndex(t => t.ActiveSelf);
        if (next >= 0) Show(next);
    }

    private void Changed(Profile profile)
    {
        int index = children.FindIndex(c => c?.PreferencePath == profile.PreferencePath);
        if (index < 0) return;
        children[index] = profile;
        var tab = tabs[index];
        var name = tab.FindChild("Name")?.Get<Label>();
        if (name != null) name.Text = profile.Name;
        var picture = tab.FindChild("Picture")?.Get<Image>();
        if (picture != null && World.Profiles != null) picture.Sprite = new Sprite(ChildPictures.Of(profile, World.Profiles.Profiles));
    }
}
